using Quorlix.Engine;

namespace Quorlix.Minigames.Hunter;

/// <summary>One weapon of the hunter arena: its name, its look, and how far it is thrown (or swung) and how fast it flies.</summary>
public sealed record HunterWeapon(string Name, Color Blade, Color Handle, float Length, float ThrowSpeed, float LifeTime);
