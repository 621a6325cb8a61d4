using System.Numerics;
using CatCards.Engine.Core;
using CatCards.Engine.Input;

namespace CatCards.BallTower;

/// <summary>
/// The run: each press of the up button feeds a boost that drains fast; while it lasts the run object moves on
/// (down its own up axis), and when it runs out the object is kicked back and slides. The run ends once its local
/// height has come down from <see cref="StartHeight"/> to <see cref="EndHeight"/>.
/// </summary>
public sealed class QiuTaScript : Component
{
    /// <summary>The local height a run starts from.</summary>
    public const float StartHeight = 7.08f;

    /// <summary>The local height where a run ends.</summary>
    public const float EndHeight = -33.2f;

    const float BoostPerPress = 1.5f;
    const float BoostDrain = 5f;
    const float Kick = -7f;

    float speed;
    float targetSpeed;

    /// <summary>The game panel.</summary>
    public QiuPanel qiuPanel = null!;

    /// <summary>True once the run has reached its end.</summary>
    public bool isEnd;

    /// <summary>The booster.</summary>
    public DianZiYanScript dianZiYanScript = null!;

    /// <summary>The ball that shows the run, told of each press while the run is on; none when null.</summary>
    public BallOnTower? ball;

    bool isStartStop;
    bool isStopCheckButton = true;

    /// <summary>How far along the run is: 0 at the start, 1 at the end, below 0 when it has rolled back past the start.</summary>
    public float Progress => (StartHeight - Object.LocalPosition.Y) / (StartHeight - EndHeight);

    /// <summary>Feeds the boost and closes the booster's introduction.</summary>
    public void AddSpeed()
    {
        targetSpeed += BoostPerPress;
        dianZiYanScript.CloseJieShao();
        if (!isEnd) ball?.Pressed();
    }

    /// <summary>Back at the start and at rest, with no boost or kick left over: a game played again on a card that stays found.</summary>
    public void Restart()
    {
        PlaceAtStart();
        speed = targetSpeed = 0f;
        isStartStop = false;
        isStopCheckButton = true;
    }

    // The speed and the boost outlive a lost card: a run that was sliding back goes on sliding when it is found again.
    protected override void OnActivate() => PlaceAtStart();

    void PlaceAtStart()
    {
        Object.LocalPosition = new Vector3(0, StartHeight, -0.79f);
        isEnd = false;
    }

    protected override void OnUpdate()
    {
        if (isEnd) return;
        float dt = DeltaTime;
        Object.Position -= Object.Up * (speed * dt);

        if (targetSpeed > 0.1f)
        {
            targetSpeed -= BoostDrain * dt;
            speed = targetSpeed;
            isStopCheckButton = false;
        }
        else
        {
            targetSpeed = 0f;
            // Arms the kick once a boost has run out; before the first press there is nothing to kick.
            if (!isStopCheckButton) isStartStop = isStopCheckButton = true;
        }

        if (speed != 0f) qiuPanel.ChangeSlider(Progress);

        var local = Object.LocalPosition;
        if (local.Y <= EndHeight)
        {
            Object.LocalPosition = local with { Y = EndHeight };
            speed = targetSpeed = 0f;
            qiuPanel.ChangeSlider(1f);
            qiuPanel.startTime = false;
            qiuPanel.OpenEndPanel();
            isEnd = true;
            dianZiYanScript.ReturnPostion();
        }

        if (speed > 0.2f) dianZiYanScript.Move(true);
        else
        {
            dianZiYanScript.Move(false);
            if (isStartStop)
            {
                isStartStop = false;
                speed = Kick;
            }
            // The kick fades by a hundredth a frame.
            speed *= 0.99f;
        }

        if (Input.GetKeyDown(Key.Space)) AddSpeed();
    }
}
