/*
 * Builds the store pages that the tests serve or parse. Android gives a small page with the fields
 * the readers search for, and Padded surrounds markup with spaces, which take one byte each in
 * UTF-8, so the first argument is the exact byte position of the markup.
 */
using System.Text;

namespace Tolvo.Tests;

/// <summary>Store pages in the markup the readers look for, small and large.</summary>
internal static class StorePages
{
    /// <summary>
    /// Longer than the 95 characters the loader keeps, so it shows the shortening.
    /// </summary>
    public const string Description120 = "A calm game of letters and numbers for small hands, with a friendly girl who cheers each try and a bear who hums along ok";

    /// <summary>
    /// The arguments go in unescaped, so a quote in the description would end its attribute early.
    /// </summary>
    public static string Android(string version = "1.2.3", string description = "A fun app") =>
        "<html><head><title>x</title></head><body><div>"
        + "<img src=\"https://img.example/icon.png\" alt=\"\">"
        + "<h1 itemprop=\"name\"><span>Pello &#38;Friends</span></h1>"
        + "<a href=\"/store/apps/dev?id=42\">Pello team</a>"
        + "<div data-screenshot-item-index=\"0\"><img srcset=\"https://img.example/shot1.png 2x\"></div>"
        + "<meta itemprop=\"description\" content=\"" + description + "\">"
        + "<div class=\"row\"><div>Current Version</div><span><div><span>" + version + "</span></div></span></div>"
        + "</div></body></html>";

    /// <summary><paramref name="middle"/> between <paramref name="before"/> and <paramref name="after"/> bytes of filler.</summary>
    public static byte[] Padded(int before, string middle, int after) =>
        Encoding.UTF8.GetBytes(new string(' ', before) + middle + new string(' ', after));
}
