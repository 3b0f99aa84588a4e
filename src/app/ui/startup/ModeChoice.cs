namespace Project;

/// <summary>One of three things chosen by a difficulty mode: Easy's for Easy, Hard's for Hard, Normal's for any other value.</summary>
internal static class ModeChoice
{
    public static T? Pick<T>(DifficultyMode mode, T? easy, T? normal, T? hard) where T : class => mode switch
    {
        DifficultyMode.Hard => hard,
        DifficultyMode.Easy => easy,
        _ => normal,
    };
}
