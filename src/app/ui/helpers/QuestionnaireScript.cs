using System.Globalization;
using Pello.Engine;
using Pello.Engine.Ui;
using Project.Events;

namespace Project;

/// <summary>
/// The parents' questionnaire panel. It hides itself for good once it was answered (stored) or, for this run,
/// closed; it tells the bus when it shows, is skipped or is finished. The child's age stays within 1 to 19.
/// </summary>
public sealed class QuestionnaireScript : Component
{
    public const string PlayerPrefsKey = "survey_csompleted";

    private const int MinAge = 1;
    private const int MaxAge = 19;

    private int _baseAge = 3;

    /// <summary>Closed in this run.</summary>
    public static bool SurveyClosed { get; set; }

    /// <summary>Answered, in this run or an earlier one.</summary>
    public static bool SurveyShown
    {
        get => StoredSettings.GetInt(PlayerPrefsKey) != 0;
        set => StoredSettings.SetInt(PlayerPrefsKey, value ? 1 : 0);
    }

    public int Age => _baseAge;

    public void OnCloseButton()
    {
        Notify(QuestionnaireEvent.SKIPPED);
        SurveyClosed = true;
    }

    public void OnOkButton()
    {
        Notify(QuestionnaireEvent.FINISHED);
        SurveyShown = true;
    }

    public void OnAgeIncrease(Text? label)
    {
        if (_baseAge < MaxAge)
        {
            _baseAge++;
        }
        ShowAge(label);
    }

    public void OnAgeDecrease(Text? label)
    {
        if (_baseAge > MinAge)
        {
            _baseAge--;
        }
        ShowAge(label);
    }

    public void AnswerParent(bool answer) => _ = answer;

    public void OnGenderChoose(string gender) => _ = gender;

    protected override void OnCreated()
    {
        if (SurveyShown || SurveyClosed)
        {
            Object.SetActive(false);
        }
    }

    protected override void OnFirstFrame() => Notify(QuestionnaireEvent.STARTED);

    private void ShowAge(Text? label) => label?.Content = _baseAge.ToString(CultureInfo.InvariantCulture);

    private static void Notify(EventSpecial kind) => Notification<QuestionnaireEvent>.Notify(new QuestionnaireEvent(kind));
}
