namespace Tolvo.Linker;

/// <summary>The localized text by the name authored scenes may also use.</summary>
public sealed class LanguageTextKey : Tolvo.LanguageTextKey;
