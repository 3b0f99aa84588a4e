namespace Tolvo.Linker;

/// <summary>The project settings record by the name authored resources may also use.</summary>
public sealed class ProjectSettingsContainer : Tolvo.TolvoSettingsData;
