namespace Tolvo.Linker;

/// <summary>The pointer click handler by the name authored scenes may also use.</summary>
public sealed class PointerClickHandler : Tolvo.PointerClickHandler;
