namespace Project;

/// <summary>Writes objects as text and fills existing objects from text.</summary>
public interface IObjectSerializer
{
    string SerializeObject(object? obj);

    void PopulateObject(object? obj, string? text);
}
