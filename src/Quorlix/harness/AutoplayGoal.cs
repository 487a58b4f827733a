/*
 * Selects the outcome that AutopilotRegistry passes to each autopilot factory.
 */
namespace Quorlix.Harness;

public enum AutoplayGoal { Win, Lose }
