using Quorlix.Engine;

namespace Quorlix.Services;

/// <summary>Starts the in-scene advertising service when its scene starts: initialises, then hands it the designer camera.</summary>
public sealed class InSceneAdsInitFirst : Behaviour
{
    public Camera? sceneCamera;

    protected override void Start()
    {
        AdsInSceneService.Initialize(new AdsInSceneUserData());
        AdsInSceneService.SetCamera(sceneCamera);
    }
}
