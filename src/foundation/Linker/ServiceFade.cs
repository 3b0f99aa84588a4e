namespace Tolvo.Linker;

/// <summary>The fade screen by the name authored templates may also use.</summary>
public sealed class ServiceFade : Tolvo.ServiceFade;
