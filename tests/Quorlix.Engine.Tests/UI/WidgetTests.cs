/*
 * Checks text, input fields, sliders and toggles as a user would drive them, plus tweens on
 * interface properties. Widgets are put together by hand from fixture elements: a test adds the
 * component, links its text, fill or check mark, and records its events in a list. Scripted input
 * followed by frames then drives the widget, and both the events and the visible result are
 * compared. Unless a test asks for another window, the canvas scale is 0.5.
 */
namespace Quorlix.Engine.Tests.UI;

public class WidgetTests
{
    static Text Label(UiFixture f, string text, Vector2 size, float fontSize = 40f)
    {
        var t = UiFixture.Element(f.Canvas.transform, "label", size).gameObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = fontSize;
        return t;
    }

    [Fact]
    public void Text_wraps_at_spaces_and_best_fit_shrinks_until_it_fits()
    {
        // The estimate gives 22 canvas units per character at size 40: 13 characters to a 300-wide line.
        var f = new UiFixture();
        var m = f.Host.World.Ui.TextMeasurer;
        var t = Label(f, "hello world again\nand more", new Vector2(300, 400));
        // "hello world" has 11 characters and adding " again" would make 17, over the limit of 13,
        // so the line breaks there. The newline forces the other break.
        Assert.Equal(new[] { "hello world", "again", "and more" }, t.Lines(m));

        t.resizeTextForBestFit = true;
        t.resizeTextMaxSize = 60;
        t.resizeTextMinSize = 10;
        t.text = "a fairly long sentence that needs several lines";
        t.rectTransform.sizeDelta = new Vector2(300, 100);
        // At size 60 a character is about 33 units wide, giving 9 to a line, and the height of 100
        // holds one line of 72. The 47 characters cannot fit, so the size must fall below the
        // maximum.
        float size = t.DrawnFontSize(m);
        Assert.InRange(size, 10f, 59f);
        // A line takes 1.2 times the font size in height.
        Assert.True(t.Lines(m).Count * size * 1.2f <= 100f);

        t.alignment = TextAnchor.UpperLeft;
        // Best fit must be off again, or it would choose the size in place of the 40 set next.
        t.resizeTextForBestFit = false;
        t.fontSize = 40;
        t.text = "one\ntwo";
        f.Host.World.Ui.BuildDrawList();
        var lines = f.Host.World.Ui.DrawList;
        // The draw list gets one command for each line of text.
        Assert.Equal(2, lines.Count);
        Assert.Equal(TextAlign.Left, lines[0].align);
        Assert.Equal(20f, lines[0].fontSize, 3);            // canvas 40 at half scale
        Assert.True(lines[0].y < lines[1].y);                // first line on top
        Assert.Equal(t.rectTransform.ScreenRect.y, lines[0].y, 2);
    }

    [Fact]
    public void Input_field_takes_typed_text_up_to_its_limit_and_ends_on_enter_or_a_press_elsewhere()
    {
        var f = new UiFixture();
        var fieldImg = f.Image("field", new Vector2(500, 100), new Vector2(0, 300));
        var field = fieldImg.gameObject.AddComponent<InputField>();
        field.textComponent = UiFixture.Element(fieldImg.transform, "text", new Vector2(480, 90)).gameObject.AddComponent<Text>();
        field.characterLimit = 5;
        var changes = new List<string>();
        var ends = new List<string>();
        field.onValueChanged.AddListener(changes.Add);
        field.onEndEdit.AddListener(ends.Add);

        // The field has no focus yet, so this text must be dropped and not kept for later.
        f.Host.Script.Type("ignored");
        f.Host.RunFrames(1);
        Assert.Equal("", field.text);

        f.Tap(UiFixture.Center(field));
        Assert.True(field.isFocused);
        f.Host.Script.Type("abc");
        f.Host.RunFrames(1);
        // "abc" and "defg" make seven characters, and the limit of 5 cuts them to "abcde". The
        // change event carries the text after the cut, once for this whole batch.
        f.Host.Script.Type("defg");
        f.Host.RunFrames(1);
        Assert.Equal("abcde", field.text);
        f.Host.Script.TapKey(Key.Backspace);
        f.Host.RunFrames(1);
        Assert.Equal("abcd", field.text);
        Assert.Equal("abcd", field.textComponent.text);
        Assert.Equal(new[] { "abc", "abcde", "abcd" }, changes);

        f.Host.Script.TapKey(Key.Enter);
        f.Host.RunFrames(1);
        Assert.False(field.isFocused);
        Assert.Equal(new[] { "abcd" }, ends);

        f.Tap(UiFixture.Center(field));
        // A press outside the field ends the edit just as Enter does. The end event fires again
        // although the text did not change.
        f.Tap(new Vector2(5, 5));
        Assert.False(field.isFocused);
        Assert.Equal(new[] { "abcd", "abcd" }, ends);
    }

    [Fact]
    public void Slider_follows_the_pointer_and_drives_its_fill()
    {
        var f = new UiFixture(1080, 1920);
        var body = f.Image("slider", new Vector2(1000, 50));
        var slider = body.gameObject.AddComponent<Slider>();
        slider.minValue = 0;
        slider.maxValue = 10;
        slider.wholeNumbers = true;
        var fill = UiFixture.Element(body.transform, "fill", Vector2.Zero);
        fill.gameObject.AddComponent<Image>();
        // The slider drives the fill through its anchors. The fill's own size is zero, so its
        // width comes entirely from them: 0.7 of 1000 is 700.
        slider.fillRect = fill;
        var values = new List<float>();
        slider.onValueChanged.AddListener(values.Add);

        // The 1000-wide slider is centred in 1080, so its left edge is at 40. 300 pixels along
        // gives 3, and 720 gives 7.2, rounded to 7 as a whole number. The release adds no event.
        f.Host.Script.Press(new Vector2(40 + 300, 960));
        f.Host.RunFrames(1);
        f.Host.Script.Move(new Vector2(40 + 720, 960));
        f.Host.RunFrames(1);
        f.Host.Script.Release();
        f.Host.RunFrames(1);
        Assert.Equal(new[] { 3f, 7f }, values);
        Assert.Equal(0.7f, slider.normalizedValue, 4);
        Assert.Equal(new Vector2(0.7f, 1f), fill.anchorMax);
        Assert.Equal(700f, fill.ScreenRect.width, 2);

        slider.value = 42f;
        // Values beyond the maximum are clamped when set.
        Assert.Equal(10f, slider.value);
    }

    [Fact]
    public void Toggle_flips_on_click_and_shows_its_check_mark()
    {
        var f = new UiFixture();
        var box = f.Image("box", new Vector2(100, 100));
        var toggle = box.gameObject.AddComponent<Toggle>();
        var check = UiFixture.Element(box.transform, "check", new Vector2(60, 60)).gameObject.AddComponent<Image>();
        toggle.graphic = check;
        var seen = new List<bool>();
        toggle.onValueChanged.AddListener(seen.Add);
        // The check mark lies over the tapped centre, and the tap must still reach the toggle on
        // its parent. The toggle starts on, so the first tap turns it off.
        f.Tap(UiFixture.Center(box));
        Assert.False(toggle.isOn);
        Assert.False(check.enabled);
        f.Tap(UiFixture.Center(box));
        Assert.Equal(new[] { false, true }, seen);
        Assert.True(check.enabled);
    }

    [Fact]
    public void Interface_tweens_fade_fill_and_slide()
    {
        var f = new UiFixture();
        var img = f.Image("img", new Vector2(100, 100));
        var group = img.gameObject.AddComponent<CanvasGroup>();
        img.type = ImageType.Filled;
        img.fillAmount = 0f;
        group.DOFade(0f, 0.5f);
        img.DOFillAmount(1f, 0.5f).SetEase(Ease.Linear);
        img.rectTransform.DOAnchorPos(new Vector2(50, -20), 0.5f);
        // InBack first moves away from its goal, so this also checks that the colour ends exactly
        // on red.
        img.DOColor(Color.Red, 0.5f).SetEase(Ease.InBack);
        f.Host.RunSeconds(0.25f);
        Assert.Equal(0.5f, img.fillAmount, 1);
        f.Host.RunSeconds(0.5f);
        Assert.Equal(0f, group.alpha);
        Assert.Equal(1f, img.fillAmount);
        Assert.Equal(new Vector2(50, -20), img.rectTransform.anchoredPosition);
        Assert.Equal(Color.Red, img.color);
        // DOKill returns the number of tweens it stopped; zero shows that the finished ones had
        // already removed themselves.
        Assert.Equal(0, img.DOKill());
    }
}
