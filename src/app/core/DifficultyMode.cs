using System.Text.Json.Serialization;

namespace Project;

/// <summary>How hard a game is played. Where all modes are listed, the order is Easy, Normal, Hard.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<DifficultyMode>))]
public enum DifficultyMode
{
    Easy = 0,
    Normal = 1,
    Hard = 2,
}
