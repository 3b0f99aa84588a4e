using System.Text.Json.Serialization;

namespace Tolvo;

/// <summary>How a scene transition covers the screen.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<TransitionMethod>))]
public enum TransitionMethod
{
    /// <summary>The settings' <see cref="TolvoSettingsData.transition_method"/>.</summary>
    Default = 0,

    /// <summary>A fade of the fade screen.</summary>
    Tween = 1,

    /// <summary>No fade: the screen is covered and uncovered at once.</summary>
    None = 2,
}
