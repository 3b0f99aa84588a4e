namespace Project;

/// <summary>The sound ids the in-game furniture plays: effects in the FX group, lines in the VOICE group.</summary>
public static class SoundIds
{
    /// <summary>The app's click: a button, a dialog opening, one more star.</summary>
    public const string Click = "20007";

    /// <summary>Five stars reached.</summary>
    public const string Fanfare = "20003";

    /// <summary>A dialog closed with Ok.</summary>
    public const string Ok = "20015";

    /// <summary>A dialog closed with Cancel.</summary>
    public const string Cancel = "20002";

    /// <summary>The clock is running low.</summary>
    public const string TimeLow = "4018";

    /// <summary>The clock has run out.</summary>
    public const string TimeOver = "20023";

    /// <summary>The countdown's 3, 2 and 1.</summary>
    public const string CountdownTick = "countdown_tick";

    /// <summary>The countdown's start word.</summary>
    public const string CountdownGo = "countdown_go";

    /// <summary>The parents' question window opens.</summary>
    public const string DialogPop = "dialog_pop";

    /// <summary>The congratulation's confetti.</summary>
    public const string ConfettiPop = "confetti_pop";

    /// <summary>Praise at the finish and at five stars.</summary>
    public const string PraiseVoice = "46";

    /// <summary>"Let's take a rest": the game pauses.</summary>
    public const string PauseVoice = "1005";

    /// <summary>A dialog opens.</summary>
    public const string DialogVoice = "714";

    /// <summary>The lines that warn of little time left, one picked at random.</summary>
    public static readonly string[] TimeLowVoices = ["2900", "328"];
}
