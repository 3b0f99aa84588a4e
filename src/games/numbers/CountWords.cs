using System.Collections.Generic;
using Tolvo;

namespace Minigames.Numerals.Scripts;

/// <summary>
/// The words a count is spoken in, as voice lines of the game's table, each with whether it is looked up for the
/// language: "these, five, berries"; in Russian the number and the noun agree ("одна ягода", "две ягоды", "пять
/// ягод", "одну звёздочку"). Decorations are flowers for kinds 0 to 2, triangles for 3 to 6 and stars from 7.
/// </summary>
public static class CountWords
{
    public const int LastFlowerKind = 2;
    public const int LastTriangleKind = 6;

    /// <summary>The noun of a decoration kind.</summary>
    public static string NameOf(int kind) => kind <= LastFlowerKind ? NumbersSoundTable.Flower : kind <= LastTriangleKind ? NumbersSoundTable.Triangle : NumbersSoundTable.Star;

    /// <summary>"This is", or in English "these are" for more than one, before a count.</summary>
    public static (string Id, bool Localized) This(int number, Languages.Language language) =>
        language == Languages.Language.English && number > 1 ? (NumbersSoundTable.These, false) : (NumbersSoundTable.This, true);

    /// <summary>"this" (or "these" in English for more than one), the number, and "berry" or "berries".</summary>
    public static List<(string Id, bool Localized)> ForBerries(int number, Languages.Language language)
    {
        var russian = language == Languages.Language.Russian;
        var words = new List<(string, bool)>(3);
        words.Add(This(number, language));
        words.Add(russian && number is 1 or 2 ? (number == 1 ? NumbersSoundTable.Odna : NumbersSoundTable.Dve, false) : (Number(number), true));
        words.Add(russian && number is >= 2 and <= 4 ? (NumbersSoundTable.Yagodi, false) : (number == 1 ? NumbersSoundTable.Berry : NumbersSoundTable.Berrys, true));
        return words;
    }

    /// <summary>
    /// The number and the noun of <paramref name="number"/> decorations of <paramref name="kind"/>, as the question
    /// asks for them ("find one star": in Russian "одну звёздочку"); once found (<paramref name="found"/>), a
    /// single Russian star is named as it is ("одна звёздочка").
    /// </summary>
    public static List<(string Id, bool Localized)> ForDecorations(int number, int kind, Languages.Language language, bool found = false)
    {
        var name = NameOf(kind);
        var words = new List<(string, bool)>(2);
        if (language != Languages.Language.Russian)
        {
            words.Add((Number(number), true));
            words.Add(number <= 1 ? (name, true) : (name + NumbersSoundTable.Plural, true));
            return words;
        }
        var star = name == NumbersSoundTable.Star;
        if (star && number == 1 && found)
        {
            words.Add((NumbersSoundTable.Odna, false));
            words.Add((NumbersSoundTable.StarNominative, false));
            return words;
        }
        words.Add(star && number is 1 or 2 ? (number == 1 ? NumbersSoundTable.Odnu : NumbersSoundTable.Dve, false) : (Number(number), true));
        words.Add(number <= 1 ? (name, true) : number <= 4 ? (name + NumbersSoundTable.PluralOfFew, false) : (name + NumbersSoundTable.Plural, true));
        return words;
    }

    private static string Number(int number) => number.ToString(Pello.Engine.Device.Invariant);
}
