namespace Tolvo.Analytics;

/// <summary>The kinds of value an analytics service's parameter holds.</summary>
public enum AnalyticsParameterKind
{
    Integer,
    Floating,
    Text,
}
