namespace Vyr.Objects;

/// <summary>A component that keeps a list of the pictures below it, told to collect them again when a child joins.</summary>
public interface IMultiSpritable
{
    void Reinit();
}
