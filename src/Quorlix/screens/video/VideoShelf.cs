using Quorlix.Core.Helpers;
using Quorlix.Engine;

namespace Quorlix.Screens.Video;

/// <summary>The video scene's players and their sound tracks, one pair per thumbnail, found by the video screen.</summary>
public sealed class VideoShelf : SingletonScenelet<VideoShelf>
{

    public VideoPlayer?[] videoPlayer = Array.Empty<VideoPlayer?>();
    public AudioSource?[] audioSource = Array.Empty<AudioSource?>();

    protected override void Awake() => Claim();

    protected override void OnDestroy()
    {
        Release();
    }
}
