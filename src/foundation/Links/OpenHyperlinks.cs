using Pello.Engine;
using Pello.Engine.Ui;

namespace Tolvo;

/// <summary>
/// Makes the link tags of the rich text on its object work: the link under the finger lights up in
/// <see cref="hoverColor"/>, and a tap on a link opens its address (http, https or mailto only).
/// </summary>
public sealed class OpenHyperlinks : Component, IPointerClickHandler
{
    private const int NoLink = -1;

    private Text? pText;

    /// <summary>Whether the link under the finger changes colour; it is followed either way.</summary>
    public bool doesColorChangeOnHover { get; set; } = true;

    public Color hoverColor { get; set; } = new(60 / 255f, 120 / 255f, 1, 1);

    /// <summary>The link under the finger, or -1.</summary>
    public int pCurrentLink { get; private set; } = NoLink;

    public bool isLinkHighlighted => pCurrentLink != NoLink;

    /// <summary>Opens the address of the link tapped; a tap beside every link opens nothing.</summary>
    public void OnPointerClick(PointerEventData pointer)
    {
        if (pText is not null && pText.LinkAt(pointer.Position) is >= 0 and var link)
        {
            LinkOpener.Open(pText.LinkId(link));
        }
    }

    protected override void OnCreated() => pText = GetComponent<Text>();

    /// <summary>Follows the finger after the frame's updates: the old link goes back to its colour before a new one lights up.</summary>
    protected override void OnLateFrame()
    {
        if (pText is null)
        {
            return;
        }
        var link = LinkUnderFinger(pText);
        if (isLinkHighlighted && link != pCurrentLink)
        {
            pText.HighlightedLink = NoLink;
            pCurrentLink = NoLink;
        }
        if (link != NoLink && link != pCurrentLink)
        {
            pCurrentLink = link;
            if (doesColorChangeOnHover)
            {
                pText.HighlightColor = hoverColor;
                pText.HighlightedLink = link;
            }
        }
    }

    /// <summary>The finger exists only while it is down (not in the frame it lifts); inside the text's rectangle it may be on a link.</summary>
    private static int LinkUnderFinger(Text text) =>
        Input.IsPointerDown && text.RectTransform is { } rect && rect.ContainsScreenPoint(Input.PointerPosition) ? text.LinkAt(Input.PointerPosition) : NoLink;
}
