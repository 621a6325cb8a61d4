using CatCards.Engine.Audio;
using CatCards.Engine.Core;
using CatCards.Engine.Tweening;
using CatCards.Engine.UI;
using CatCards.Engine.Video;
using CatCards.Shared;
using CatCards.Words;

namespace CatCards.Video;

/// <summary>
/// The lesson player in the video panel: prepares and plays a lesson, switches between play and pause, moves the
/// slider on by a second for every second played, seeks to the slider while in seek mode, and stops at the end.
/// The references are set by the scene.
/// </summary>
public sealed class VideoPlayerTeach : Component
{
    static readonly string[] videoFiles = ["/Video/1.mp4", "/Video/2.mp4", "/Video/3.mp4", "/Video/4.mp4", "/Video/5.mp4"];

    // The same lessons told in Chinese, with Chinese words on the slides.
    static readonly string[] chineseFiles = ["/Video/zh/1.mp4", "/Video/zh/2.mp4", "/Video/zh/3.mp4", "/Video/zh/4.mp4", "/Video/zh/5.mp4"];

    /// <summary>The video player.</summary>
    public VideoPlayer vPlayer = null!;

    /// <summary>The play button; its image takes the pointer only while paused.</summary>
    public Button btn_Play = null!;

    /// <summary>The pause button; its image takes the pointer only while playing.</summary>
    public Button btn_Pause = null!;

    /// <summary>The progress in seconds; its maximum becomes the lesson's length.</summary>
    public Slider sliderVideo = null!;

    /// <summary>Where the lesson's sound goes.</summary>
    public AudioSource source = null!;

    /// <summary>True from <see cref="Init"/> until the first frame that plays, while the slider still waits for the length.</summary>
    public bool isShow;

    float time_Count;
    float time_Current;
    bool isVideo;

    /// <summary>A request to move the playback to the slider's value in the next frame.</summary>
    public bool pointChange;

    /// <summary>The lesson, copied from the panel.</summary>
    public int videoNum;

    /// <summary>Seek mode: slider changes move the playback.</summary>
    public bool changeSlider;

    /// <summary>The overlay that fades out while playing and half in while paused.</summary>
    public UiGroup playImageGroup = null!;

    Image playButtonImage = null!, pauseButtonImage = null!;

    /// <inheritdoc/>
    protected override void OnStart()
    {
        vPlayer.PlayOnAwake = false;
        source.Pause();
        playButtonImage = btn_Play.Object.Require<Image>();
        pauseButtonImage = btn_Pause.Object.Require<Image>();
        btn_Play.Click += () => OnClick(0);
        btn_Pause.Click += () => OnClick(1);
        sliderVideo.ValueChanged += SliderVideoChanged;
    }

    void SliderVideoChanged(float value)
    {
        if (changeSlider) ChangeVideo(sliderVideo.Value);
    }

    /// <summary>Prepares lesson <see cref="videoNum"/> from the start; it plays as soon as it is ready, with the controls paused.</summary>
    public void Init()
    {
        isVideo = true;
        isShow = true;
        time_Count = 0f;
        time_Current = 0f;
        sliderVideo.Value = 0f;
        // Any other number keeps the lesson the player already has.
        if (videoNum is >= 1 and <= 5)
            vPlayer.Url = Game.Services.Video.StreamingAssetsPath + (Languages.Of(Settings) == Language.Chinese ? chineseFiles : videoFiles)[videoNum - 1];
        vPlayer.SetTargetAudioSource(0, source);
        // Once, however often the panel opens.
        vPlayer.PrepareCompleted -= Prepared;
        vPlayer.PrepareCompleted += Prepared;
        vPlayer.Prepare();
        OnClick(1);
    }

    void Prepared(VideoPlayer player) => player.Play();

    void OnClick(int num)
    {
        if (num == 0)
        {
            vPlayer.Play();
            playButtonImage.RaycastTarget = false;
            pauseButtonImage.RaycastTarget = true;
            playImageGroup.FadeTo(0f, 0.7f);
            Game.Clock.TimeScale = 1f;
        }
        else if (num == 1)
        {
            vPlayer.Pause();
            playButtonImage.RaycastTarget = true;
            pauseButtonImage.RaycastTarget = false;
            playImageGroup.FadeTo(0.5f, 0.7f);
        }
    }

    /// <summary>Seeks to <paramref name="value"/> seconds, cut to whole seconds, and plays.</summary>
    public void ChangeVideo(float value)
    {
        Log.Info(vPlayer.IsPrepared.ToString());
        if (vPlayer.IsPrepared) vPlayer.Time = (int)value;
        vPlayer.Play();
    }

    /// <summary>Stops the lesson and rewinds the progress.</summary>
    public void VideoStop()
    {
        time_Count = 0f;
        time_Current = 0f;
        sliderVideo.Value = 0f;
        vPlayer.Stop();
    }

    /// <summary>Leaves the controls as a closed panel has them: only pause takes the pointer.</summary>
    public void Refresh()
    {
        playButtonImage.RaycastTarget = false;
        pauseButtonImage.RaycastTarget = true;
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (vPlayer.IsPlaying && isShow)
        {
            sliderVideo.MaxValue = (float)vPlayer.FrameCount / vPlayer.FrameRate;
            isShow = false;
        }
        if (changeSlider)
        {
            time_Count = 0f;
            time_Current = 0f;
        }
        if ((int)vPlayer.Time == (int)sliderVideo.MaxValue)
        {
            sliderVideo.Value = sliderVideo.MaxValue;
            vPlayer.Frame = (long)vPlayer.FrameCount;
            isVideo = false;
            vPlayer.Stop();
            sliderVideo.Value = 0f;
            return;
        }
        if (isVideo && vPlayer.IsPlaying && !changeSlider)
        {
            time_Count += DeltaTime;
            if (time_Count - time_Current >= 1f)
            {
                sliderVideo.Value += 1f;
                time_Current = time_Count;
            }
        }
        if (pointChange)
        {
            vPlayer.Time = sliderVideo.Value;
            pointChange = false;
        }
        if (sliderVideo.Value >= sliderVideo.MaxValue || vPlayer.Frame >= (long)vPlayer.FrameCount)
        {
            vPlayer.Frame = (long)vPlayer.FrameCount;
            sliderVideo.Value = 0f;
            vPlayer.Stop();
        }
    }
}
