namespace Project;

/// <summary>The device's own keys, each true in the frame it went down.</summary>
public interface IAppInput
{
    bool BackButtonPressed { get; }

    bool MenuButtonPressed { get; }
}
