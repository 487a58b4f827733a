/*
 * Stands in for the game's screens by registering, under the fixture's folder, a template per
 * screen id whose screens count their own openings and back keys.
 */
using Quorlix.Core.Screens;
using Quorlix.Engine;

namespace Quorlix.Tests.Core;

/// <summary>A screen with no content that counts its openings and back-key calls.</summary>
sealed class StubScreen : UICanvas
{
    public int backKeys, opens;
    public override void BackKey() => backKeys++;
    public override void Open() { base.Open(); opens++; }

    public static void Register()
    {
        foreach (UIID id in Enum.GetValues<UIID>())
        {
            // No stub is registered for these ids; TransitionTests reads the loading one as a real
            // CanvasLoading2.
            if (id is UIID.UICLoading2 or UIID.UICBlockRaycast or UIID.UICGamePlay) continue;
            var captured = id;
            Templates.Register(ShellFixture.Folder + id, parent =>
            {
                var go = new GameObject(captured.ToString(), parent);
                var screen = go.AddComponent<StubScreen>();
                screen.UI_ID = captured;
                // One id destroys itself on close, so both closing behaviours can be tested.
                screen.IsDestroyOnClose = captured == UIID.UICVideo;
                return go;
            });
        }
    }
}
