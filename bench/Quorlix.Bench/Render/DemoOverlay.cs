/*
 * Produces a sample game interface as draw commands, for measuring the interface part of the
 * renderer. RenderBench installs Fill as the output's UiOverlay. Fill only appends to the list it
 * is given, with backgrounds added before the content that sits on them. Positions follow the
 * screen size and animation follows game time, while the coin image is painted just once, when the
 * object is constructed.
 */
using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Bench.Render;

/// <summary>Fills the interface draw list each frame with a few of every kind of command.</summary>
sealed class DemoOverlay
{
    readonly Sprite coin = MakeCoin(64);

    public void Fill(List<UiDrawCommand> list)
    {
        // The layout is written for a width of 540. At 1080, k is 2 and the 220 wide panel becomes
        // 440; heights use the same factor, so shapes keep their proportions.
        float w = Screen.width, k = w / 540f;
        list.Add(new UiDrawCommand { kind = UiDrawKind.Rect, x = 16 * k, y = 16 * k, width = 220 * k, height = 64 * k, color = new Color(0, 0, 0, 0.45f), cornerRadius = 18 * k });
        list.Add(new UiDrawCommand { kind = UiDrawKind.Sprite, sprite = coin, x = 26 * k, y = 24 * k, width = 48 * k, height = 48 * k, color = Color.White });
        list.Add(new UiDrawCommand { kind = UiDrawKind.Text, text = "12 500", x = 84 * k, y = 16 * k, width = 150 * k, height = 64 * k, fontSize = 34 * k, bold = true, color = Color.White, align = TextAlign.Left, valign = TextVAlign.Middle, textOutline = new Color(0.1f, 0.1f, 0.2f), textOutlineThickness = 2 * k });
        // Climbs from 0 to 1 every 4 s and then starts over; it drives both the radial dial and
        // the horizontal bar.
        float fill = (Engine.Time.time * 0.25f) % 1f;
        list.Add(new UiDrawCommand { kind = UiDrawKind.Rect, x = w - 100 * k, y = 16 * k, width = 80 * k, height = 80 * k, color = new Color(1f, 0.8f, 0.2f, 0.9f), fillMethod = FillMethod.Radial360, fillAmount = fill, fillClockwise = true });
        // The pivot is the button's own centre: half the width across, and 140 - 90 / 2 = 95 units
        // above the bottom edge. The label below repeats this rectangle, rotation and pivot, so
        // change both together or the text will swing off the button.
        list.Add(new UiDrawCommand { kind = UiDrawKind.Rect, x = 60 * k, y = Screen.height - 140 * k, width = w - 120 * k, height = 90 * k, color = Color.Hex("#2BB673"), cornerRadius = 45 * k, rotation = MathF.Sin(Engine.Time.time * 2f) * 2f, pivotX = w / 2, pivotY = Screen.height - 95 * k });
        list.Add(new UiDrawCommand { kind = UiDrawKind.Text, text = "PLAY", x = 60 * k, y = Screen.height - 140 * k, width = w - 120 * k, height = 90 * k, fontSize = 48 * k, bold = true, color = Color.White, align = TextAlign.Center, valign = TextVAlign.Middle, rotation = MathF.Sin(Engine.Time.time * 2f) * 2f, pivotX = w / 2, pivotY = Screen.height - 95 * k });
        list.Add(new UiDrawCommand { kind = UiDrawKind.Rect, x = 40 * k, y = 100 * k, width = 300 * k, height = 20 * k, color = new Color(1, 1, 1, 0.35f), cornerRadius = 10 * k });
        // Covers the same rectangle as the pale track added just before it, so the unfilled part
        // of the track stays visible.
        list.Add(new UiDrawCommand { kind = UiDrawKind.Rect, x = 40 * k, y = 100 * k, width = 300 * k, height = 20 * k, color = Color.Hex("#FF7A00"), fillMethod = FillMethod.Horizontal, fillAmount = fill });
        list.Add(new UiDrawCommand { kind = UiDrawKind.Text, text = "Day 3 of 5\nRed light, green light", x = 0, y = 130 * k, width = w, height = 80 * k, fontSize = 22 * k, color = new Color(0.1f, 0.1f, 0.15f), align = TextAlign.Center, valign = TextVAlign.Top });
    }

    static Sprite MakeCoin(int size)
    {
        var s = new Sprite("coin", size, size);
        float r = size / 2f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Distance from the pixel's centre to the coin's centre. Alpha then falls to 0
                // over the last pixel: with a radius of 32, a distance of 31.5 gives 0.5, which
                // smooths the rim.
                float d = MathF.Sqrt((x + 0.5f - r) * (x + 0.5f - r) + (y + 0.5f - r) * (y + 0.5f - r));
                float edge = Math.Clamp(r - d, 0f, 1f);
                var c = d < r * 0.7f ? Color.Hex("#FFC83D") : Color.Hex("#E89B00");
                s.SetPixel(x, y, c.WithAlpha(edge));
            }
        s.MarkChanged();
        return s;
    }
}
