using CatCards.AR;
using CatCards.Engine.Audio;
using CatCards.Engine.Core;
using CatCards.Engine.Rendering;
using CatCards.Engine.Tweening;
using CatCards.Engine.UI;
using CatCards.Shared;

namespace CatCards.BallTower;

/// <summary>
/// The ball-tower card's controller: a moment after the card is found it swaps the AR panel for the game panel
/// and sets the tower, the ball and the end tower up for a game; losing the card undoes it all. At the end of a
/// game it plays the finale: the tower and the ball shrink away, the end tower grows, and the fireworks go off.
/// </summary>
public sealed class ModelController9 : Component
{
    /// <summary>The AR panel.</summary>
    public ARPanel arPanel = null!;

    /// <summary>The game panel.</summary>
    public QiuPanel qiuPanel = null!;

    /// <summary>The end tower shown in the finale.</summary>
    public SceneObject endTa = null!;

    /// <summary>The tower.</summary>
    public SceneObject ta = null!;

    /// <summary>The ball.</summary>
    public SceneObject qiu = null!;

    bool isStart;

    // The twelve fireworks, in the order they are lit.
    public ParticleSystem yanHua0 = null!, yanHua1 = null!, yanHua2 = null!, yanHua3 = null!, yanHua4 = null!, yanHua5 = null!,
        yanHua6 = null!, yanHua7 = null!, yanHua8 = null!, yanHua9 = null!, yanHua10 = null!, yanHua11 = null!;

    /// <summary>The end tower's label group.</summary>
    public UiGroup endTaGroup = null!;

    /// <summary>The fireworks sound.</summary>
    public AudioSource audio_YanHua = null!;

    /// <summary>The "Again" and "Done" buttons, offered once the fireworks have gone off; none when null.</summary>
    public UiGroup? choiceGroup;

    // Seconds of fireworks before the choice comes up.
    const float ChoiceDelay = 2.5f;

    const float TowerScale = 1.5f;
    const float BallScale = 12f;
    ParticleSystem[] yanHua = [];

    protected override void OnCreate() =>
        yanHua = [yanHua0, yanHua1, yanHua2, yanHua3, yanHua4, yanHua5, yanHua6, yanHua7, yanHua8, yanHua9, yanHua10, yanHua11];

    protected override void OnActivate()
    {
        isStart = true;
        foreach (var firework in yanHua) firework.Object.SetActive(false);
        audio_YanHua.Stop();
        Invoke(nameof(AfterOnEnable), 0.2f);
    }

    // Waits for the card to settle; a card lost meanwhile leaves the AR panel as its loss left it.
    void AfterOnEnable()
    {
        if (!isStart) return;
        choiceGroup?.Set(0f, false);
        arPanel.OnExit();
        qiuPanel.OnEnter();
        ta.LocalScale = new(TowerScale);
        qiu.SetActive(true);
        qiu.LocalScale = new(BallScale);
        endTa.LocalScale = new(0f);
        endTa.SetActive(false);
        ta.SetActive(true);
    }

    protected override void OnDeactivate()
    {
        choiceGroup?.Set(0f, false);
        arPanel.OnEnter();
        qiuPanel.OnExit();
        ta.LocalScale = new(TowerScale);
        qiu.LocalScale = new(BallScale);
        qiu.SetActive(false);
        endTa.LocalScale = new(0f);
        endTa.SetActive(false);
        ta.SetActive(true);
        isStart = false;
        StopFinale();
    }

    void StopFinale()
    {
        foreach (var firework in yanHua)
        {
            firework.Stop();
            firework.Object.SetActive(false);
        }
        audio_YanHua.Stop();
        endTaGroup.Alpha = 0f;
    }

    /// <summary>The finale, from the end panel's button.</summary>
    public void ShowEndTa()
    {
        ta.ScaleTo(0f, 0.7f);
        endTa.SetActive(true);
        endTa.ScaleTo(1f, 0.7f);
        qiu.ScaleTo(0f, 0.3f);
        Invoke(nameof(PlayYanHua), 1f);
        endTaGroup.FadeTo(1f, PanelFade.Seconds);
    }

    void PlayYanHua()
    {
        foreach (var firework in yanHua)
        {
            firework.Object.SetActive(true);
            firework.Play();
        }
        audio_YanHua.Play();
        Invoke(nameof(OfferChoice), ChoiceDelay);
    }

    // Only for the game that played this finale: not after the card was lost, nor in a game begun since.
    void OfferChoice()
    {
        if (isStart && qiuPanel.qiuTaScript.isEnd && choiceGroup != null) PanelFade.In(choiceGroup);
    }

    /// <summary>"Again": the finale is put away and a new game starts on the card that stays found.</summary>
    public void PlayAgain()
    {
        StopFinale();
        qiuPanel.qiuTaScript.Restart();
        AfterOnEnable();
    }

    /// <summary>"Done": the game panel gives way to the AR panel; the end tower stays on the card, and finding the card again starts a new game.</summary>
    public void Finish()
    {
        if (choiceGroup != null) PanelFade.Out(choiceGroup);
        arPanel.OnEnter();
        qiuPanel.OnExit();
    }
}
