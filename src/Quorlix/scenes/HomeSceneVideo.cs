/*
 * Builds the video scene: a camera with a plain background and a shelf that holds a player and a
 * looping sound track for each film. The shelf's two arrays run in parallel, so one index picks
 * the film, its player and its tune.
 */
using Quorlix.Core.Game;
using Quorlix.Engine;
using Quorlix.Screens.Video;

namespace Quorlix.Scenes;

/// <summary>The video scene: a plain backdrop and one video player with its sound track per film.</summary>
public static class HomeSceneVideo
{
    public static void Register() => SceneManager.Register(Constant.SCENE_VIDEOPLAYER, Build);

    static void Build()
    {
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.backgroundColor = Color.Hex("#1C1233");
        var shelf = new GameObject("Videos").AddComponent<VideoShelf>();
        // Both arrays take their length from the film count, so a film added there gets its slots
        // here without further change.
        shelf.videoPlayer = new VideoPlayer?[HomeSceneVideoFilms.Count];
        shelf.audioSource = new AudioSource?[HomeSceneVideoFilms.Count];
        for (int i = 0; i < HomeSceneVideoFilms.Count; i++)
        {
            var go = new GameObject("Video_" + i, shelf.transform);
            var player = go.AddComponent<VideoPlayer>();
            player.clip = HomeSceneVideoFilms.Film(i);
            var audio = go.AddComponent<AudioSource>();
            // Without this the tracks could all sound together as the scene opens.
            audio.playOnAwake = false;
            audio.clip = HomeSceneVideoFilms.Tune(i);
            audio.loop = true;
            shelf.videoPlayer[i] = player;
            shelf.audioSource[i] = audio;
        }
    }
}
