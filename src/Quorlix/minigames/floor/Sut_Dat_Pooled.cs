using Quorlix.Engine;

namespace Quorlix.Minigames.Floor;

/// <summary>An object of the floor's pools: busy from the moment it is handed out until its work is done.</summary>
public abstract class Sut_Dat_Pooled : Behaviour
{
    /// <summary>In use: the pool does not hand it out again until this is false.</summary>
    public bool isOnProcess;

    /// <summary>Back to the pool: hidden and free.</summary>
    protected void Retire()
    {
        isOnProcess = false;
        gameObject.SetActive(false);
    }
}
