namespace Quorlix.Minigames.Floor;

/// <summary>What the last build of the floor scene made, for tests and the autopilot.</summary>
public sealed class SutDatSceneMatch
{
    public Sut_Dat_GameController controller = null!;
    public Sut_Dat_MyPlayer player = null!;
    public Sut_Dat_BotManager crowd = null!;
    public Sut_Dat_ObjectPooler pooler = null!;
    public Sut_Dat_Timer timer = null!;
    public Sut_Dat_PopupTutorial tutorial = null!;
    public BrickField field = null!;
}
