using System;
using System.Collections;
using Games.PelloBerries.Core;
using Pello.Engine;
using Pello.Engine.Ui;

namespace Games.RoundFrame;

/// <summary>
/// Grows or shrinks a rectangle's size (or a transform's scale) from one value to another over a time on the game
/// clock; it does not wait for pauses. The end value is reached on the frame the time runs out, the end event follows
/// on the next frame.
/// </summary>
public sealed class ScaleChange : Component
{
    private Settings settings = new();

    private Jvk_Timer scaleChangeTimer = new();

    private bool isActive;

    private ObjectType objectType;

    private Transform? hashTransform;

    private RectTransform? hashRectTransform;

    private Routine? routine;

    public enum ObjectType
    {
        Transform = 0,
        RectTransform = 1,
    }

    public event Action<ScaleChange>? OnBeginAction;

    public event Action<ScaleChange>? OnEndAction;

    public event Action<ScaleChange>? OnInterruptionAction;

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
        settings = new Settings
        {
            fromScale = fromScale,
            toScale = toScale,
            useTimeForCalculationSpeed = useTimeForCalculationSpeed,
            speed = speed,
            stricktFitnessToFinalScaleOnlyForConstantSpeed = stricktFitnessToFinalScaleOnlyForConstantSpeed,
            isLerp = isLerp,
        };
        isActive = true;
        if (useTimeForCalculationSpeed)
        {
            scaleChangeTimer = new Jvk_Timer().Wait(speed);
        }
        OnBeginAction?.Invoke(this);
        routine = StartRoutine(Change());
        return this;
    }

    /// <summary>Stops a running change where it stands; the end event is not raised.</summary>
    public ScaleChange Deactivate()
    {
        if (isActive)
        {
            OnInterruptionAction?.Invoke(this);
            StopRoutine(routine);
            routine = null;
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

    private IEnumerator Change()
    {
        while (true)
        {
            if (!isActive)
            {
                if (settings.stricktFitnessToFinalScaleOnlyForConstantSpeed)
                {
                    SetValue(settings.toScale);
                }
                routine = null;
                OnEndAction?.Invoke(this);
                yield break;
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
            yield return null;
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
