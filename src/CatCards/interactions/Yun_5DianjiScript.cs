using CatCards.Engine.Animation;

namespace CatCards.Interactions;

/// <summary>A cloud that hides two cats at once; a tap shows both.</summary>
public sealed class Yun_5DianjiScript : CloudTap
{
    /// <summary>The hidden MengMai.</summary>
    public Animator maoAni_MengMai = null!;

    /// <summary>The hidden JinJianCeng.</summary>
    public Animator maoAni_Jinjianceng = null!;

    /// <inheritdoc/>
    protected override void Reveal()
    {
        maoAni_MengMai.Object.SetActive(true);
        maoAni_Jinjianceng.Object.SetActive(true);
    }

    /// <inheritdoc/>
    protected override void Hide()
    {
        maoAni_MengMai.Object.SetActive(false);
        maoAni_Jinjianceng.Object.SetActive(false);
    }
}
