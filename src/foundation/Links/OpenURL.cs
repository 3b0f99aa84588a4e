using Pello.Engine;
using Pello.Engine.Ui;

namespace Tolvo;

/// <summary>A button that opens a fixed address; on iOS <see cref="overrideForIOS"/> instead, when set.</summary>
public sealed class OpenURL : PointerClickBase
{
    /// <summary>The address opened; none is configured, so a button that is not given one opens nothing.</summary>
    public string URL { get; set; } = string.Empty;

    public string overrideForIOS { get; set; } = string.Empty;

    protected override void Click(PointerEventData eventData) =>
        LinkOpener.Open(Platform.Kind == PlatformKind.IOS && overrideForIOS.Length > 0 ? overrideForIOS : URL);
}
