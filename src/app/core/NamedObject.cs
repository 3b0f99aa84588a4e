namespace Project;

/// <summary>Something known by the name it was given.</summary>
public class NamedObject(string name)
{
    public string Name { get; } = name;
}
