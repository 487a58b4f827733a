using Quorlix.Engine;

namespace Quorlix.Harness;

/// <summary>
/// An open window: what presents the frames, how to save the last drawn frame as a PNG (null: it cannot), and
/// how to connect it to the host made after it (input, text metrics, sound, pause on focus loss).
/// </summary>
internal sealed record WindowBackend(IFrameOutput Output, Action<string>? SaveScreenshot, Action<GameHost>? Bind = null);
