using Pello.Engine;
using Pello.Engine.Ui;
using Project;
using Tolvo.Audio;

namespace Zarn.Rook;

/// <summary>
/// One answer flower: it shows a number, and a tap while the answer window is open answers the squad with it. The
/// answer is right when the number is the squad's size and the squad is still in a state tagged "count": then
/// every butterfly is collected and Pello laughs; else the squad is told it was wrong and Pello is sad. The tapped
/// flower swells and shows its good or bad halo, fading back over a second of play. The number shows only while
/// the session plays, so a paused or waiting game gives nothing away.
/// </summary>
public sealed class vq_flowers_flower : vq_basicTapObject
{
    /// <summary>The size of the number's type.</summary>
    public const double NumberSize = 50;

    /// <summary>How much a tapped flower swells.</summary>
    private const float Swell = 1.2f;

    /// <summary>The butterflies rules, found on the first frame.</summary>
    public vq_butterfliesGameRules? game;

    /// <summary>The number's display.</summary>
    public TextRenderer? text;

    /// <summary>The halos of a right and a wrong answer, behind the flower.</summary>
    public Renderer? goodFlower;

    public Renderer? badFlower;

    public float scale = 1;

    public Vec3 initialSize;

    /// <summary>Highlight left, 1 just after a tap down to 0.</summary>
    public float timer;

    /// <summary>The last tap was right.</summary>
    public bool good;

    /// <summary>The number shown.</summary>
    public int value;

    /// <summary>Shows <paramref name="number"/> on the flower.</summary>
    public void UpdateText(int number)
    {
        value = number;
        if (text is not null)
        {
            text.Content = number.ToString(Device.Invariant);
            text.FontSize = NumberSize;
        }
    }

    public override void tapAction()
    {
        if (game is null || Gameplay.Paused || !game.timeToGuess || game.guessed)
        {
            return;
        }
        base.tapAction();
        game.guessed = true;
        game.timer = 0;
        timer = 1;
        IdleCounter.Instance?.OnTap();
        var counting = game.SquadIn(vq_butterfliesGameRules.CountTag);
        good = value == game.SquadSize && counting;
        goodFlower?.Object.SetActive(good);
        badFlower?.Object.SetActive(!good);
        if (good)
        {
            AudioController.PlaySound(ButterflySoundIds.Right, StreamGroup.FX);
            ArcadeVoice.Say(ArcadeSounds.Praise);
        }
        else
        {
            AudioController.PlaySound(ButterflySoundIds.Wrong, StreamGroup.FX);
            ArcadeVoice.Say(ArcadeSounds.WrongAnswer);
        }
        if (counting)
        {
            Answer();
        }
    }

    protected override void OnFirstFrame()
    {
        initialSize = Transform.LocalScale;
        game = vq_basicGameRules.inst as vq_butterfliesGameRules;
    }

    protected override void OnFrame()
    {
        text?.Object.SetActive(Gameplay.IsPlaying);
        timer = float.Max(timer - (Gameplay.Context?.Time.DeltaTime ?? 0), 0);
        scale = float.Lerp(1, Swell, timer);
        var glow = Color.White with { A = timer };
        if (goodFlower is not null)
        {
            goodFlower.Color = glow;
        }
        if (badFlower is not null)
        {
            badFlower.Color = glow;
        }
        Transform.LocalScale = initialSize * scale;
    }

    /// <summary>Tells the squad the answer: a right one collects every butterfly.</summary>
    private void Answer()
    {
        var squad = game!.squad!;
        if (good)
        {
            squad.SetTrigger(vq_butterfliesGameRules.CorrectTrigger);
            PelloNewAnimator.Instance?.PlayFunnyAnim();
            foreach (var butterfly in game.butterSquad)
            {
                if (butterfly.IsAlive())
                {
                    butterfly.GetComponent<vq_butterfly>()?.collectReward();
                }
            }
            return;
        }
        PelloNewAnimator.Instance?.PlaySadAnim();
        squad.SetTrigger(vq_butterfliesGameRules.IncorrectTrigger);
    }
}
