using System.Globalization;
using CatCards.Engine.Core;
using CatCards.Engine.Tweening;
using CatCards.Engine.UI;
using CatCards.Shared;

namespace CatCards.BallTower;

/// <summary>
/// The ball-tower game's overlay: a minutes and seconds clock, the up button that drives the run, the progress
/// slider with the height read-out, an introduction that fades at the first press, and the end panel whose
/// button starts the finale. The run and the card's controller drive it; the clock is its only logic.
/// </summary>
public sealed class QiuPanel : Component, IPanel
{
    /// <summary>The height the read-out shows for a whole run.</summary>
    public const int FullHeight = 415;

    // Every text the clock and the read-out show in a game, made once, so that a running frame allocates nothing.
    static readonly string[] TwoDigits = [.. Enumerable.Range(0, 61).Select(n => n.ToString("D2", CultureInfo.InvariantCulture))];
    static readonly string[] Heights = [.. Enumerable.Range(0, FullHeight + 1).Select(n => n.ToString(CultureInfo.InvariantCulture))];

    /// <summary>The panel's own UI group.</summary>
    public UiGroup group = null!;

    Button upButton = null!;

    /// <summary>Progress of the run, 0 to 1.</summary>
    public Slider slider = null!;

    Text miaoText = null!;
    Text fenText = null!;
    float timer;
    int fen;

    /// <summary>The clock runs while true.</summary>
    public bool startTime = true;

    /// <summary>The run.</summary>
    public QiuTaScript qiuTaScript = null!;

    /// <summary>The end panel.</summary>
    public UiGroup endPanelGroup = null!;

    /// <summary>The end panel's button.</summary>
    public Button endButton = null!;

    /// <summary>The card's controller, which plays the finale.</summary>
    public ModelController9 modelController = null!;

    /// <summary>The introduction overlay.</summary>
    public UiGroup jieShaoGroup = null!;

    /// <summary>The height read-out beside the slider.</summary>
    public Text taHeightText = null!;

    /// <summary>Swells the read-out at every ten it climbs past, so that a child sees it count; none when null.</summary>
    public Pulse? heightPulse;

    const int PulseStep = 10;
    int pulsedAt;

    protected override void OnCreate()
    {
        upButton = Object.AttachButton("DownPanel/UpButton", UpButtonOnClick);
        miaoText = Object.RequireChild<Text>("UpPanel/MiaoText");
        fenText = Object.RequireChild<Text>("UpPanel/FenText");
        endButton.Click += EndButtonOnClick;
    }

    /// <summary>Shows the panel for a new game: clock, slider and read-out at zero, introduction shown, end panel hidden.</summary>
    public void OnEnter()
    {
        PanelFade.In(group);
        endPanelGroup.Set(0f, false);
        timer = 0f;
        fen = 0;
        // A new game shows 00:00 and height 0 at once, not the last game's figures until they are next written.
        fenText.Value = miaoText.Value = TwoDigits[0];
        ChangeSlider(0f);
        pulsedAt = 0;
        jieShaoGroup.Alpha = 1f;
    }

    /// <summary>Hides the panel and stops the clock.</summary>
    public void OnExit()
    {
        PanelFade.Out(group);
        endPanelGroup.Set(0f, false);
        startTime = false;
    }

    void UpButtonOnClick()
    {
        qiuTaScript.AddSpeed();
        CloseJieShao();
        startTime = true;
    }

    /// <summary>Shows the run's progress; a run rolled back past its start shows as 0.</summary>
    public void ChangeSlider(float value)
    {
        value = MathF.Max(value, 0f);
        slider.Value = value;
        int height = (int)(value * FullHeight);
        taHeightText.Value = Digits(Heights, height, null);
        // Each new ten of the best height so far; rolling back and climbing again does not pulse twice.
        if (height < pulsedAt + PulseStep) return;
        pulsedAt = height - height % PulseStep;
        heightPulse?.Play();
    }

    /// <summary>Fades the end panel in.</summary>
    public void OpenEndPanel() => PanelFade.In(endPanelGroup);

    void EndButtonOnClick()
    {
        modelController.ShowEndTa();
        CloseEndPanel();
    }

    void CloseEndPanel() => PanelFade.Out(endPanelGroup);

    void CloseJieShao() => jieShaoGroup.FadeTo(0f, PanelFade.Seconds);

    protected override void OnUpdate()
    {
        if (!startTime) return;
        timer += DeltaTime;
        // The seconds are written before the minute rolls over, so 60 shows for the one frame that completes it.
        miaoText.Value = Digits(TwoDigits, (int)timer, "D2");
        if (timer < 60f) return;
        timer = 0f;
        fen++;
        fenText.Value = Digits(TwoDigits, fen, "D2");
    }

    static string Digits(string[] made, int n, string? format) =>
        n >= 0 && n < made.Length ? made[n] : n.ToString(format, CultureInfo.InvariantCulture);
}
