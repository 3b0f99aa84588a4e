using System.Collections.Generic;
using Pello.Engine;
using Project;

namespace Games.PelloHockey;

/// <summary>
/// The conveyor at the rink's left: a column of pucks and snowballs that it lifts by one place for each object it
/// adds at the bottom, sending the top one to the kick point, where it waits to be shot. Gold pucks come at a
/// count, and so do the clock and star bonuses inside the gate, one at a time. Never two snowballs in a row.
/// </summary>
public sealed class ConveyorController : Component, IGameplayElement
{
    /// <summary>Column objects rise at this speed, local units a second.</summary>
    public const float ColumnSpeed = 400;

    /// <summary>The top object goes to the kick point at this speed.</summary>
    public const float KickPointSpeed = 800;

    /// <summary>The column's top place, where an object leaves for the kick point.</summary>
    public const float TopY = 200;

    /// <summary>How many objects a new column holds.</summary>
    public const int ColumnLength = 5;

    /// <summary>Where bonuses appear: inside the gate, at a height drawn from ±this.</summary>
    public const float BonusX = 440;

    public const float BonusReach = 210;

    public const float BonusZ = -71;

    public static ConveyorController? instance;

    public ConveyorState conveyorState;
    public Template? puck;
    public Template? goldPuck;
    public Template? snowBall;
    public Template? starBonus;
    public Template? clockBonus;
    public SceneObject? parent;
    public SceneObject? target;
    public Template? instObject;
    public SceneObject? clonePuck;
    public Vec3 vector = new(0, -395, -71);
    public List<SceneObject> pucksList = [];
    public int instCountForGoldPuck;
    public int instCountForStarBonus;
    public int instCountForClockBonus;
    public int instGoldPuckWhen;
    public int instStarBonusWhen;
    public int instClockBonusWhen;
    public float distanceBetweenPucks = 100;
    public bool snowBallCreated;
    public Settings? settings;
    public bool starInScene;
    public bool clockInScene;

    public event ConveyorAction? LostThePuck;

    /// <summary>The object at the kick point or on its way there; none when it was shot or is gone.</summary>
    private SceneObject? Kicked => clonePuck.IsAlive() ? clonePuck : null;

    public ConveyorState GetConveyorState() => conveyorState;

    public void SetConveyorState(ConveyorState state) => conveyorState = state;

    public SceneObject? GetPuckClone() => Kicked;

    public void ResetPuckClone() => clonePuck = null;

    public void ResetClockInScene() => clockInScene = false;

    public void RestStarInScene() => starInScene = false;

    public void GameStart(IGameplayContext context)
    {
        snowBallCreated = false;
        instCountForGoldPuck = 0;
        instCountForStarBonus = 0;
        instCountForClockBonus = 0;
        if (pucksList.Count == 0)
        {
            for (var i = 0; i < ColumnLength; i++)
            {
                CreatePuckFiftyFifty();
            }
        }
    }

    public void GameUpdate(IGameplayContext context)
    {
        switch (conveyorState)
        {
            case ConveyorState.PRODUCES:
                Produce();
                break;
            case ConveyorState.PUCK_TRANSITION_TO_THE_GAME:
                if (Kicked is { } kicked && target is not null && Vec3.Approximately(kicked.Transform.Position, target.Transform.Position))
                {
                    if (kicked.GetComponent<PuckController>() is { } controller)
                    {
                        controller.SetIfActivate(true);
                    }
                    if (kicked.GetComponent<BoxCollider>() is { } box)
                    {
                        box.IsTrigger = false;
                    }
                    conveyorState = ConveyorState.PUCK_IN_GAME;
                }
                break;
            case ConveyorState.PUCK_IN_GAME:
                if (Kicked is null && pucksList.Count > 0)
                {
                    pucksList.RemoveAt(0);
                    if (LostThePuck is null)
                    {
                        conveyorState = ConveyorState.WAIT;
                    }
                    else
                    {
                        LostThePuck();
                    }
                }
                break;
        }
    }

    public void GameFinish(IGameplayContext context)
    {
    }

    /// <summary>A puck reached the column's top: it becomes the one that goes to the kick point.</summary>
    public void ManualEnter(SceneObject entered)
    {
        clonePuck = entered;
        if (entered.GetComponent<PuckController>() is not { } controller)
        {
            return;
        }
        controller.SetPuckIsCreat();
        if (target is not null)
        {
            controller.MoveTo(target.Transform.LocalPosition, KickPointSpeed, inverse: false);
        }
    }

    /// <summary>Makes one object of <paramref name="template"/> at the column's bottom; none without a parent.</summary>
    public SceneObject? CreatePuck(Template? template)
    {
        if (template is null || parent is null)
        {
            return null;
        }
        instObject = template;
        var created = template.Instantiate(parent);
        created.Transform.LocalScale = Vec3.One;
        created.Transform.LocalPosition = LastLive() is { } last
            ? new Vec3(vector.X, last.Transform.LocalPosition.Y - distanceBetweenPucks, vector.Z)
            : vector;
        if (created.GetComponent<BoxCollider>() is { } box)
        {
            box.IsTrigger = true;
        }
        pucksList.Add(created);
        return created;
    }

    /// <summary>A fair draw between puck and snowball, drawn again while it would make two snowballs in a row.</summary>
    public SceneObject? CreatePuckFiftyFifty()
    {
        var snow = HockeyRandom.Coin();
        while (snow && snowBallCreated)
        {
            snow = HockeyRandom.Coin();
        }
        snowBallCreated = snow;
        return CreatePuck(snow ? snowBall : puck);
    }

    /// <summary>Makes a bonus inside the gate, at a random height.</summary>
    public SceneObject? CreatBonus(Template? template)
    {
        if (template is null || parent is null)
        {
            return null;
        }
        var bonus = template.Instantiate(parent);
        bonus.Transform.LocalScale = Vec3.One;
        bonus.Transform.LocalPosition = new Vec3(BonusX, HockeyRandom.Range(-BonusReach, BonusReach), BonusZ);
        return bonus;
    }

    protected override void OnCreated()
    {
        if (instance.IsAlive() && !ReferenceEquals(instance, this))
        {
            Object.Destroy();
        }
        else
        {
            instance = this;
        }
        ObjectRiferences.conveyorController = this;
    }

    protected override void OnEnabled() => Gameplay.AddElement(this);

    protected override void OnDisabled() => Gameplay.RemoveElement(this);

    protected override void OnFirstFrame()
    {
        settings ??= ObjectRiferences.settings;
        if (settings is null)
        {
            return;
        }
        var objects = settings.GetObjectGame();
        puck = objects.puck;
        goldPuck = objects.goldPuck;
        snowBall = objects.snowBall;
        starBonus = objects.starBonus;
        clockBonus = objects.clockBonus;
        var conveyor = settings.GetConveyorSettings();
        parent = conveyor.parent;
        target = conveyor.target;
        vector = conveyor.puckPossition;
        var game = settings.GetGameSettings();
        instGoldPuckWhen = game.instGoldPuckWhen;
        instStarBonusWhen = game.instStarBonusWhen;
        instClockBonusWhen = game.instClockBonusWhen;
    }

    /// <summary>Adds the next object at the bottom, counts towards gold and bonuses, and lifts the column by one place.</summary>
    private void Produce()
    {
        if (Kicked is not null)
        {
            conveyorState = ConveyorState.PUCK_IN_GAME;
            return;
        }
        // Objects removed while still in the column (a restart takes the one at the kick point) leave no gap in it.
        pucksList.RemoveAll(static o => !o.IsAlive());
        if (instCountForGoldPuck == instGoldPuckWhen)
        {
            CreatePuck(goldPuck);
            instCountForGoldPuck = 1;
        }
        else
        {
            CreatePuckFiftyFifty();
            instCountForGoldPuck++;
        }
        if (instCountForClockBonus < instClockBonusWhen || starInScene)
        {
            instCountForClockBonus++;
        }
        else
        {
            CreatBonus(clockBonus);
            clockInScene = true;
            instCountForClockBonus = 1;
        }
        if (instCountForStarBonus < instStarBonusWhen || clockInScene)
        {
            instCountForStarBonus++;
        }
        else
        {
            CreatBonus(starBonus);
            starInScene = true;
            instCountForStarBonus = 1;
        }
        LiftColumn();
        conveyorState = ConveyorState.PUCK_TRANSITION_TO_THE_GAME;
    }

    private void LiftColumn()
    {
        for (var i = 0; i < pucksList.Count; i++)
        {
            var entry = pucksList[i];
            if (!entry.IsAlive() || entry.GetComponent<PuckController>() is not { } controller)
            {
                continue;
            }
            var place = entry.Transform.LocalPosition;
            var y = i == 0 ? TopY : place.Y + distanceBetweenPucks;
            controller.MoveTo(new Vec3(place.X, y, place.Z), ColumnSpeed, inverse: false);
        }
    }

    private SceneObject? LastLive()
    {
        for (var i = pucksList.Count - 1; i >= 0; i--)
        {
            if (pucksList[i].IsAlive())
            {
                return pucksList[i];
            }
        }
        return null;
    }
}
