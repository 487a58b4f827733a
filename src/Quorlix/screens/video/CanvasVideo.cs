/*
 * Runs the film list and its playback surface. PlayVideo_Btn starts ie_PlayVideo, which stops the
 * previous film, prepares the new one and reveals the surface only once it is playing; Update then
 * copies the player's current frame to the picture. The pause button, the back button and the
 * film's end all work on the current video and audio pair, and StopCurrent halts that pair before
 * another film or the list takes over. Close stops a pending start first, then ie_BackHome loads
 * the lobby and closes the screen last.
 */
using System.Collections;
using Quorlix.Core.Game;
using Quorlix.Core.Helpers;
using Quorlix.Core.Screens;
using Quorlix.Core.Sound;
using Quorlix.Engine;
using Quorlix.Screens.Common;

namespace Quorlix.Screens.Video;

/// <summary>
/// The video screen over the "PlayVideo" scene: a list of thumbnails; tapping one plays its film with its sound
/// (muted when music is off) on the surface; tapping the film pauses it, the back button returns to the list
/// with an interstitial, and so does the end of a film. Closing goes back to the lobby.
/// </summary>
public sealed class CanvasVideo : UICanvas
{
    public Image? rawImage;
    public Color rawImageStartColor = new(0.1f, 0.1f, 0.12f);
    public Color rawImagePlayVideoColor = Color.White;
    public VideoPlayer?[] videoPlayer = Array.Empty<VideoPlayer?>();
    public AudioSource?[] audioSource = Array.Empty<AudioSource?>();
    public GameObject?[] playIconList = Array.Empty<GameObject?>();
    public GameObject?[] loadingIconList = Array.Empty<GameObject?>();
    public GameObject? thumbnailListGob;
    public GameObject? videoPlayerGob;
    public Image? btnPlayIMG;
    public Image? backBtnIMG;

    /// <summary>
    /// The pair stays assigned after StopCurrent, so a non-null value does not mean that a film is
    /// running; _isPlayingVideo tells that.
    /// </summary>
    VideoPlayer? _curVideo;
    AudioSource? _curAudio;
    bool _isPlayingVideo;
    int _playingVideoIndex;
    /// <summary>
    /// Set only while a film is being prepared or started; ie_PlayVideo clears it at its end, so a
    /// stop request reaches only an unfinished start.
    /// </summary>
    Coroutine? _PlayVideoCoroutine;
    /// <summary>
    /// Non-null from Close until the lobby is up; meanwhile BackKey and Close do nothing, so the
    /// scene is not loaded twice.
    /// </summary>
    Coroutine? leaving;

    public bool IsPlayingVideo => _isPlayingVideo;
    public VideoPlayer? CurrentVideo => _curVideo;

    public override void Setup()
    {
        ScreenServices.SetShown(videoPlayerGob, false);
        ScreenServices.SetShown(thumbnailListGob, true);
        _isPlayingVideo = false;
        base.Setup();
    }

    public override void Open()
    {
        ScreenServices.ShowMrec();
        base.Open();
    }

    protected override void Update()
    {
        if (_curVideo != null && _curVideo && rawImage && _curVideo.texture is { } frame) rawImage!.sprite = frame;
    }

    /// <summary>Takes the players from the video scene once it has loaded.</summary>
    bool FindPlayers()
    {
        // Players already taken are kept while the first is still live; otherwise both arrays are
        // fetched again from the shelf, whose indexes match the thumbnails.
        if (videoPlayer.Length > 0 && videoPlayer[0] != null && videoPlayer[0]!) return true;
        if (!Live.Exists(VideoShelf.ins)) return false;
        videoPlayer = VideoShelf.ins!.videoPlayer;
        audioSource = VideoShelf.ins.audioSource;
        return videoPlayer.Length > 0;
    }

    public void PlayVideo_Btn(int index)
    {
        if (!FindPlayers() || index < 0 || index >= videoPlayer.Length || videoPlayer[index] == null) return;
        _playingVideoIndex = index;
        ScreenServices.SetShown(At(playIconList, index), false);
        ScreenServices.SetShown(At(loadingIconList, index), true);
        // Tapping a second thumbnail during loading cancels the first start, so two films never
        // race for the surface.
        if (_PlayVideoCoroutine != null) StopCoroutine(_PlayVideoCoroutine);
        _PlayVideoCoroutine = StartCoroutine(ie_PlayVideo(index));
    }

    IEnumerator ie_PlayVideo(int index)
    {
        SoundManager.StopMusicBg();
        if (rawImage) rawImage!.color = rawImageStartColor;
        _isPlayingVideo = false;
        SetAlpha(btnPlayIMG, 0f);
        if (btnPlayIMG) btnPlayIMG!.gameObject.SetActive(false);
        // Must come before _curVideo is replaced below, since it stops and unsubscribes whatever
        // the fields still hold.
        StopCurrent();
        var video = videoPlayer[index]!;
        var audio = At(audioSource, index);
        video.Prepare();
        yield return new WaitUntil(() => video.isPrepared);

        if (rawImage)
        {
            rawImage!.color = rawImagePlayVideoColor;
            rawImage.sprite = video.texture;
        }
        _curVideo = video;
        _curAudio = audio;
        video.Play();
        Group(btnPlayIMG)?.DOFade(0f, 0.1f);
        if (audio != null)
        {
            // The music setting is read here, when a film starts; pausing and resuming leave the
            // mute as it is. A muted track still plays along with the picture.
            audio.mute = !ScreenServices.Record.isMusic;
            audio.Play();
        }
        if (btnPlayIMG) btnPlayIMG!.gameObject.SetActive(true);
        SetAlpha(backBtnIMG, 0f);
        yield return new WaitUntil(() => video.isPlaying);

        _isPlayingVideo = true;
        ScreenServices.ShowBanner();
        ScreenServices.SetShown(videoPlayerGob, true);
        video.isLooping = true;
        // Removing the handler before adding it keeps a single subscription when the same film is
        // played again, so its end is handled once.
        video.loopPointReached -= _curVideo_loopPointReached;
        video.loopPointReached += _curVideo_loopPointReached;
        _PlayVideoCoroutine = null;
    }

    public void StartStopVideo_Btn()
    {
        if (_curVideo == null) return;
        if (_isPlayingVideo)
        {
            _isPlayingVideo = false;
            _curVideo.Pause();
            _curAudio?.Pause();
            SetAlpha(btnPlayIMG, 1f);
            SetAlpha(backBtnIMG, 1f);
            return;
        }
        _isPlayingVideo = true;
        var video = videoPlayer[_playingVideoIndex]!;
        _curVideo = video;
        _curAudio = At(audioSource, _playingVideoIndex);
        video.Play();
        _curAudio?.UnPause();
        // UnPause resumes only a paused track; one that was stopped or never started is still
        // silent here and needs Play.
        if (_curAudio != null && !_curAudio.isPlaying) _curAudio.Play();
        if (rawImage) rawImage!.sprite = video.texture;
        SetAlpha(btnPlayIMG, 0f);
        SetAlpha(backBtnIMG, 0f);
    }

    void _curVideo_loopPointReached(VideoPlayer source)
    {
        ScreenServices.Interstitial("VideoMove");
        // Passing false keeps Back_Btn from asking for a second interstitial after the one above.
        // It also stops the film through _Reset, so the looping set at the start does not replay
        // it.
        Back_Btn(false);
        source.isLooping = false;
    }

    public void Back_Btn(bool isByUser)
    {
        ScreenServices.SetShown(videoPlayerGob, false);
        ScreenServices.ShowMrec();
        _Reset();
        if (isByUser) ScreenServices.Interstitial("VideoMove");
    }

    public void _Reset()
    {
        StopCurrent();
        _isPlayingVideo = false;
        foreach (var icon in playIconList) ScreenServices.SetShown(icon, true);
        foreach (var icon in loadingIconList) ScreenServices.SetShown(icon, false);
    }

    void StopCurrent()
    {
        if (_curVideo != null && _curVideo)
        {
            _curVideo.loopPointReached -= _curVideo_loopPointReached;
            _curVideo.Stop();
        }
        if (_curAudio != null && _curAudio) _curAudio.Stop();
    }

    public override void BackKey()
    {
        if (leaving != null) return;
        // An open film returns to the list; from the list, or while a film is still loading behind
        // it, the key leaves the screen.
        if (videoPlayerGob && videoPlayerGob!.activeSelf) Back_Btn(true);
        else Close();
    }

    public override void Close()
    {
        if (leaving != null) return;
        SoundManager.PlayMusicBg(SoundManager.ins.bgMusic);
        // The pending start is stopped before the reset; left running, it could play the film
        // after StopCurrent had done its work.
        if (_PlayVideoCoroutine != null) StopCoroutine(_PlayVideoCoroutine);
        _PlayVideoCoroutine = null;
        _Reset();
        leaving = StartCoroutine(ie_BackHome());
    }

    IEnumerator ie_BackHome()
    {
        if (SceneManager.IsRegistered(Constant.SCENE_HOME))
        {
            var load = SceneManager.LoadSceneAsync(Constant.SCENE_HOME);
            yield return new WaitUntil(() => load.isDone);
        }
        else Log.Error($"video: the lobby scene \"{Constant.SCENE_HOME}\" is not built into this game");
        // Reached even when the lobby scene is not registered: the error is logged and the main
        // menu still opens.
        ScreenServices.ShowBanner();
        UIManager.ins.OpenUI(UIID.UICMainMenu);
        leaving = null;
        base.Close();
    }

    static T? At<T>(T?[] items, int i) where T : class => i >= 0 && i < items.Length ? items[i] : null;

    /// <summary>Sets the opacity of a button picture together with everything drawn on it.</summary>
    static void SetAlpha(Image? img, float a)
    {
        if (Group(img) is { } g)
        {
            // A fade still running, such as the 0.1 s one from ie_PlayVideo, would overwrite the
            // value set next.
            DOTween.Kill(g);
            g.alpha = a;
        }
    }

    /// <summary>
    /// Adds the CanvasGroup on first use, so the picture needs none beforehand; a missing picture
    /// gives null.
    /// </summary>
    static CanvasGroup? Group(Image? img) =>
        img ? img!.GetComponent<CanvasGroup>() ?? img.gameObject.AddComponent<CanvasGroup>() : null;
}
