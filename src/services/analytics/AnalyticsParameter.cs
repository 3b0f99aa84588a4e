using System.Globalization;

namespace Tolvo.Analytics;

/// <summary>One parameter of an analytics service's event: a name with a whole number, a floating number or a text.</summary>
public readonly record struct AnalyticsParameter(string Name, AnalyticsParameterKind Kind, long Integer, double Floating, string Text)
{
    public static AnalyticsParameter OfInteger(string name, int value) => new(name, AnalyticsParameterKind.Integer, value, 0, string.Empty);

    public static AnalyticsParameter OfFloating(string name, double value) => new(name, AnalyticsParameterKind.Floating, 0, value, string.Empty);

    public static AnalyticsParameter OfText(string name, string value) => new(name, AnalyticsParameterKind.Text, 0, 0, value);

    /// <summary>The value as it is written down: invariant digits, or the text.</summary>
    public object Value => Kind switch
    {
        AnalyticsParameterKind.Integer => Integer,
        AnalyticsParameterKind.Floating => Floating,
        _ => Text,
    };

    public override string ToString() => Name + "=" + System.Convert.ToString(Value, CultureInfo.InvariantCulture);
}
