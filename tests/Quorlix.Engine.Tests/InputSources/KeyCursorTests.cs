/*
 * Runs a KeyCursor component in a host and checks the pointer that the arrow keys and Space
 * produce, and how it yields to the real mouse. The script supplies both mouse moves and keys, and
 * each result is read after a frame.
 */
namespace Quorlix.Engine.Tests.InputSources;

public class KeyCursorTests
{
    [Fact]
    public void The_arrows_move_the_pointer_slowly_then_faster_and_Space_taps_where_it_is()
    {
        var host = new GameHost();
        Screen.SetSize(540, 960);
        new GameObject("cursor").AddComponent<KeyCursor>();
        host.Script.Move(new Vector2(100f, 100f));
        host.RunFrame();
        host.Script.HoldKey(Key.Right, true);
        host.RunFrame();
        float first = Input.mousePosition.X - 100f;
        host.RunFrames(20);
        float late = Input.mousePosition.X;
        // One frame is measured alone so that its step can be compared with the first; 20 frames
        // of holding must have made it over four times as long.
        host.RunFrame();
        float lateStep = Input.mousePosition.X - late;
        Assert.InRange(first, 0.1f, 3f);
        Assert.True(lateStep > first * 4f, $"first step {first}, a third of a second later {lateStep}");
        host.Script.HoldKey(Key.Right, false);
        var at = Input.mousePosition;
        host.Script.TapKey(Key.Space);
        host.RunFrame();
        Assert.True(Input.GetMouseButtonDown(0));
        Assert.Equal(at, Input.mousePosition);
        Assert.True(host.World.Input.KeyPointer.Visible);
        // The tap lasts one frame, so the button goes up in the next.
        host.RunFrame();
        Assert.True(Input.GetMouseButtonUp(0));
        Assert.False(Input.GetMouseButton(0));
    }

    [Fact]
    public void The_mouse_takes_over_when_it_moves_and_the_keys_do_nothing_without_a_cursor_in_the_scene()
    {
        var host = new GameHost();
        Screen.SetSize(540, 960);
        var cursor = new GameObject("cursor").AddComponent<KeyCursor>();
        host.Script.Move(new Vector2(100f, 100f));
        host.Script.HoldKey(Key.Down, true);
        host.RunFrames(10);
        Assert.True(Input.mousePosition.Y > 100f);
        // The key is let go first, so the pointer must match the mouse position exactly.
        host.Script.HoldKey(Key.Down, false);
        host.Script.Move(new Vector2(300f, 300f));
        host.RunFrame();
        Assert.Equal(new Vector2(300f, 300f), Input.mousePosition);
        Assert.False(host.World.Input.KeyPointer.Visible);
        // Disabling the component stands for a scene without a cursor: ten frames of a held key
        // must leave the pointer alone.
        cursor.enabled = false;
        host.Script.HoldKey(Key.Down, true);
        host.RunFrames(10);
        Assert.Equal(new Vector2(300f, 300f), Input.mousePosition);
    }
}
