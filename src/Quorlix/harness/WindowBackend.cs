using Quorlix.Engine;

namespace Quorlix.Harness;

/// <summary>An open window: what presents the frames, and how to save the last drawn frame as a PNG (null: it cannot).</summary>
internal sealed record WindowBackend(IFrameOutput Output, Action<string>? SaveScreenshot);
