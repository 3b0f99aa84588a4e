namespace Tolvo.Linker;

/// <summary>The service message by the name authored templates may also use.</summary>
public sealed class ServiceMessage : Tolvo.ServiceMessage;
