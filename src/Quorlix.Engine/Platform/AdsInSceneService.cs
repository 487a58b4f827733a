namespace Quorlix.Engine;

/// <summary>
/// The in-scene advertising service (billboards placed in a 3D scene). Locally it only records that it was started
/// with anonymous user data and which camera renders the scene.
/// </summary>
public static class AdsInSceneService
{
    public static bool IsInitialized { get; private set; }
    public static Camera? Camera { get; private set; }
    public static AdsInSceneUserData? UserData { get; private set; }

    public static void Initialize(AdsInSceneUserData userData)
    {
        UserData = userData;
        IsInitialized = true;
        Log.Info("in-scene ads: started");
    }

    public static void SetCamera(Camera? camera) => Camera = camera;

    internal static void Reset()
    {
        IsInitialized = false;
        Camera = null;
        UserData = null;
    }
}
