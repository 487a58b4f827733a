/*
 * Instantiates the "UI/" template of each UIID value and checks that its root carries a UICanvas
 * with the same id and name, so an id added without a matching registered template fails here.
 */
using Quorlix.Core.Screens;
using Quorlix.Engine;

namespace Quorlix.Tests.Screens;

public class TemplateTests
{
    [Fact]
    public void Every_screen_has_a_template_under_UI_whose_root_is_that_screen()
    {
        var host = new GameHost();
        CoreScreenTemplates.Register();
        Quorlix.Scenes.ScreenTemplates.Register();
        foreach (var id in Enum.GetValues<UIID>())
        {
            var go = Templates.Instantiate("UI/" + id);
            var screen = go.GetComponent<UICanvas>();
            Assert.True(screen != null, $"{id} has no screen on its root");
            Assert.Equal(id, screen!.UI_ID);
            Assert.Equal(id.ToString(), go.name);
        }
        host.Quit();
    }
}
