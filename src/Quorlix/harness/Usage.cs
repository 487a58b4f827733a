/*
 * Holds the command-line help as a single constant, with no code that parses or checks the options
 * it lists. The limits and defaults quoted in it are plain text, so they have to be kept in step
 * by hand with the code that applies them: the level range of 0 to 4, for instance, is also
 * enforced when a replay is read, and 540x960 is also the replay's default size.
 */
namespace Quorlix.Harness;

/// <summary>The text of <c>--help</c>.</summary>
public static class Usage
{
    /// <summary>
    /// The closing quotes stand at column zero, so no indentation is stripped and the leading
    /// spaces that align the two columns are part of the text; indenting the closing quotes would
    /// stop it compiling. The string ends without a line break, because the one before the closing
    /// quotes is not included. It is not interpolated, so the braces in {json} print as they stand.
    /// WindowStressPass.Arguments spells several of these option names out itself and must follow a
    /// rename.
    /// </summary>
    public const string Text = """
usage: quorlix [options]

  --headless                 no window and no audio device; virtual clock
  --autoplay[=win|lose|casual|keys]
                             the autopilot plays the current minigame (default win; casual: to win, but
                             with a casual player's late finger and hesitations; keys: to win, by the
                             keyboard alone: arrows, Space, Tab and Enter)
  --start NAME               after boot, go straight to the minigame NAME instead of the lobby
  --practice NAME            with --autoplay: in the lobby, open the free-play panel and play the minigame
                             NAME as practice (nothing paid, no day used), then carry on as usual
  --season N, --level N      set the record's season and level (0 to 4) before boot
  --seconds S                stop after S seconds of game time (at most 259200, three days)
  --until day-end|season-end stop when a result screen opens, or when a season is complete
  --seed N                   seed every random draw
  --data-dir DIR             where the settings store and files live
                             (default $XDG_DATA_HOME/quorlix or ~/.local/share/quorlix)
  --screenshot FILE          save a PNG of the last frame (window only; missing folders are created)
  --screenshot-at S:FILE     save a PNG after S seconds of the run (repeatable; window only; missing
                             folders are created)
  --tap S:X,Y                touch down and up after S seconds of the run at X,Y of the 1080x1920
                             reference canvas, origin top-left (repeatable; the result screens are then
                             left to the taps)
  --key S:KEY                press KEY (Enter, Tab, Space, Escape, Left, Right, Up, Down, PadSouth, ...)
                             for one frame after S seconds of the run (repeatable)
  --size WxH                 window size (default 540x960)
  --fullscreen               full-screen window
  --uncapped                 do not cap the frame rate
  --dev                      development build: analytics and attribution send nothing
  --audio-out FILE           headless: write the mixed sound to a WAV file (missing folders are created)
  --gallery NAME             show the gallery scene NAME (for example skins) instead of the game
  --record FILE              write a replay of the run (the seed, the options, every frame's input) to FILE
  --replay FILE              play a recorded run again: its options, seed and input; a difference from the
                             recording is reported at the second it appears
  --help                     print this text

Every run ends with one line: summary: {json}. A bad option or value, or a request the game cannot
serve (no display for the window, a data folder or sound file that cannot be used), ends in one line
and exit code 2 before anything else happens.
""";
}
