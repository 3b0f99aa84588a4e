using Pello.Engine;
using Pello.Engine.Ui;

namespace Project;

/// <summary>A floating label and a burst of particles, driven by animation events.</summary>
public sealed class CandyParticleController : Component
{
    public WidgetLabel? label;

    public ParticleSystem? particleSystem;

    /// <summary>Lifts the label by <paramref name="dy"/>, fades it to <paramref name="alpha"/>, and hides it once it is clear.</summary>
    public void SetLabelSettings(float alpha, float dy)
    {
        if (label is null)
        {
            return;
        }
        label.Transform.Position += new Vec3(0, dy, 0);
        label.Color = label.Color.WithAlpha(alpha);
        if (alpha <= 0)
        {
            label.Object.SetActive(false);
        }
    }

    public void EmitParticles() => particleSystem?.Play();
}
