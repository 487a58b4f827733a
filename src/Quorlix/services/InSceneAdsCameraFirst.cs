using Quorlix.Engine;

namespace Quorlix.Services;

/// <summary>Starts the in-scene advertising service when its scene starts: sets the camera (its own, else the main one), then initialises.</summary>
public sealed class InSceneAdsCameraFirst : Behaviour
{
    public Camera? sceneCamera;

    protected override void Start()
    {
        var userData = new AdsInSceneUserData();
        AdsInSceneService.SetCamera(sceneCamera ? sceneCamera : Camera.main);
        AdsInSceneService.Initialize(userData);
    }
}
