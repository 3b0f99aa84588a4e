using System.Collections;
using Minigames.Numerals.Scripts;
using Pello.Engine;
using Tolvo;

namespace Minigames.Forms.Scripts;

/// <summary>A shape named aloud: "this is a" or "this is an" and its name in English, "this" and its name in any other language.</summary>
public static class FormName
{
    private static readonly char[] VOWEL_LIST = ['a', 'e', 'i', 'o', 'u'];

    /// <summary>The two lines one after the other, each waited for as long as it lasts.</summary>
    public static IEnumerator Say(string textKey)
    {
        var length = LocalizationManager.GetLanguage() == Languages.Language.English
            ? SoundController.PlayVoice(Article(textKey), false, false)
            : SoundController.PlayVoice(ShapesSoundTable.This, true, false);
        yield return Wait.Seconds(length);
        yield return Wait.Seconds(SoundController.PlayVoice(textKey, true, false));
    }

    /// <summary>"this_is_an" before a name whose first letter is a vowel, else "this_is_a".</summary>
    public static string Article(string textKey) =>
        textKey.Length > 0 && System.Array.IndexOf(VOWEL_LIST, char.ToLowerInvariant(textKey[0])) >= 0 ? ShapesSoundTable.ThisIsAn : ShapesSoundTable.ThisIsA;
}
