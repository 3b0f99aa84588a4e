namespace Project;

/// <summary>
/// The shell's stock dialogs: the awards board, the question before the progress is wiped, and the warnings of
/// <see cref="PopupController.ConnectionDialogType"/> that something needs the internet. Each call makes a new
/// record; the templates copy only when shown.
/// </summary>
public static class ShellDialogs
{
    public const string AwardsTitleKey = "awards_title";
    public const string ResetTitleKey = "reset_title";
    public const string ResetTextKey = "reset_text";
    public const string NoConnectionTitleKey = "no_connection_title";

    /// <summary>What each kind of check needs the internet for, by <see cref="PopupController.ConnectionDialogType"/>.</summary>
    private static readonly string[] ConnectionTextKeys = ["no_connection_shop", "no_connection_video", "no_connection_result", "no_connection_social"];

    /// <summary>Every award's card; it clicks and says "Oh, look!" as it opens.</summary>
    public static DialogInfo Awards() => new() { title = AwardsTitleKey, prefab = AwardsDialogTemplate.Create(), SoundOn = true };

    /// <summary>Asks whether to start again with no stars and no awards.</summary>
    public static DialogInfo ResetConfirmation() => new() { title = ResetTitleKey, text = ResetTextKey, prefab = ConfirmationDialogTemplate.Create(), SoundOn = true };

    /// <summary>The warning of <paramref name="type"/>.</summary>
    public static DialogInfo Connection(PopupController.ConnectionDialogType type) =>
        new() { title = NoConnectionTitleKey, text = ConnectionTextKeys[(int)type], prefab = ConnectionDialogTemplate.Create(), SoundOn = true };

    /// <summary>The warnings of every kind, in the order of <see cref="PopupController.DialogInfos"/>.</summary>
    public static DialogInfo?[] Connections()
    {
        var infos = new DialogInfo?[ConnectionTextKeys.Length];
        for (var i = 0; i < infos.Length; i++)
        {
            infos[i] = Connection((PopupController.ConnectionDialogType)i);
        }
        return infos;
    }
}
