using Games.PelloBerries.Core;
using Pello.Engine;
using Pello.Engine.Ui;

namespace Games.RoundFrame;

/// <summary>
/// Grows or shrinks a rectangle's size (or a transform's scale) from one value to another over a time on the game
/// clock; it does not wait for pauses. The end value is reached on the frame the time runs out, the end event follows
/// on the next frame. It keeps its values and clock from one change to the next and steps itself each frame, so a
/// change allocates nothing.
/// </summary>
public sealed class ScaleChange : Component
{
    private readonly Settings settings = new();

    private readonly Jvk_Timer scaleChangeTimer = new();

    private bool isActive;

    /// <summary>Whether a change is under way or has yet to raise its end.</summary>
    private bool isStepping;

    private ObjectType objectType;

    private Transform? hashTransform;

    private RectTransform? hashRectTransform;

    public enum ObjectType
    {
        Transform = 0,
        RectTransform = 1,
    }

    /// <summary>The type of the size change's events: the component that began, ended or was interrupted.</summary>
    public delegate void ScaleChangeAction(ScaleChange component);

    public event ScaleChangeAction? OnBeginAction;

    public event ScaleChangeAction? OnEndAction;

    public event ScaleChangeAction? OnInterruptionAction;

    public bool IsActive => isActive;

    public ScaleChange Activate(Transform transform, Vec2 fromScale, Vec2 toScale, bool useTimeForCalculationSpeed, float speed, bool stricktFitnessToFinalScaleOnlyForConstantSpeed, bool isLerp)
    {
        hashTransform = transform;
        objectType = ObjectType.Transform;
        return Activate(fromScale, toScale, useTimeForCalculationSpeed, speed, stricktFitnessToFinalScaleOnlyForConstantSpeed, isLerp);
    }

    public ScaleChange Activate(RectTransform rectTransform, Vec2 fromScale, Vec2 toScale, bool useTimeForCalculationSpeed, float speed, bool stricktFitnessToFinalScaleOnlyForConstantSpeed, bool isLerp)
    {
        hashRectTransform = rectTransform;
        objectType = ObjectType.RectTransform;
        return Activate(fromScale, toScale, useTimeForCalculationSpeed, speed, stricktFitnessToFinalScaleOnlyForConstantSpeed, isLerp);
    }

    public ScaleChange Activate(Vec2 fromScale, Vec2 toScale, bool useTimeForCalculationSpeed, float speed, bool stricktFitnessToFinalScaleOnlyForConstantSpeed, bool isLerp)
    {
        Deactivate();
        settings.fromScale = fromScale;
        settings.toScale = toScale;
        settings.useTimeForCalculationSpeed = useTimeForCalculationSpeed;
        settings.speed = speed;
        settings.stricktFitnessToFinalScaleOnlyForConstantSpeed = stricktFitnessToFinalScaleOnlyForConstantSpeed;
        settings.isLerp = isLerp;
        isActive = true;
        if (useTimeForCalculationSpeed)
        {
            scaleChangeTimer.Wait(speed);
        }
        OnBeginAction?.Invoke(this);
        isStepping = true;
        Step();
        return this;
    }

    /// <summary>Stops a running change where it stands; the end event is not raised.</summary>
    public ScaleChange Deactivate()
    {
        if (isActive)
        {
            OnInterruptionAction?.Invoke(this);
            isStepping = false;
            isActive = false;
        }
        return this;
    }

    private void SetValue(Vec2 value)
    {
        if (objectType == ObjectType.RectTransform)
        {
            hashRectTransform?.SizeDelta = value;
        }
        else if (hashTransform is not null)
        {
            hashTransform.LocalScale = new Vec3(value.X, value.Y, 0);
        }
    }

    protected override void OnFrame()
    {
        if (isStepping)
        {
            Step();
        }
    }

    /// <summary>A change cut off by its object going inactive stays where it stands.</summary>
    protected override void OnDisabled() => isStepping = false;

    /// <summary>One frame of the change: the value for the time gone, or, once it is reached, the end.</summary>
    private void Step()
    {
        if (!isActive)
        {
            if (settings.stricktFitnessToFinalScaleOnlyForConstantSpeed)
            {
                SetValue(settings.toScale);
            }
            isStepping = false;
            OnEndAction?.Invoke(this);
            return;
        }
        if (settings.useTimeForCalculationSpeed)
        {
            var p = (float)scaleChangeTimer.GetPercentInDouble();
            if (p >= 1)
            {
                isActive = false;
                p = 1;
            }
            SetValue(settings.fromScale + ((settings.toScale - settings.fromScale) * p));
        }
    }

    /// <summary>One size change's values.</summary>
    public sealed class Settings
    {
        public Vec2 fromScale;

        public Vec2 toScale;

        public bool useTimeForCalculationSpeed;

        public float speed;

        public bool stricktFitnessToFinalScaleOnlyForConstantSpeed;

        /// <summary>Kept with the values; nothing reads it.</summary>
        public bool isLerp;
    }
}
