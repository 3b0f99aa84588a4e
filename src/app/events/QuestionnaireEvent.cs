/*
 * Carries no data beyond its kind, so listeners learn what happened only by comparing Special with
 * these shared instances.
 */
namespace Project.Events;

/// <summary>The questionnaire was shown, closed or confirmed.</summary>
public sealed class QuestionnaireEvent(EventSpecial? special) : ExtendedEvent(special)
{
    public static readonly EventSpecial STARTED = new("Questionnaire Started");
    public static readonly EventSpecial SKIPPED = new("Questionnaire Paused");
    public static readonly EventSpecial FINISHED = new("Questionnaire Finished");
}
