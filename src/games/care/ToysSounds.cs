/*
 * Keeps the playroom's music and voice ids as compile-time strings, with no "_done" twins, and
 * gathers the voice ids in one array.
 */
namespace Games.Care;

/// <summary>The playroom's voice lines: what Pello asks for at each step, and the clock's answer to a touch.</summary>
public static class ToysSounds
{
    public const string Music = CareScene.Music;

    public const string Lamp = "toys_lamp";
    public const string Web = "toys_web";
    public const string Basket = "toys_basket";
    public const string Shelf = "toys_shelf";
    public const string Rings = "toys_rings";
    public const string Box = "toys_box";
    public const string Bow = "toys_bow";
    public const string Curtain = "toys_curtain";
    public const string CurtainClose = "toys_curtain_close";
    public const string Horse = "toys_horse";
    public const string Wheels = "toys_wheels";
    public const string Hat = "toys_hat";
    public const string Clock = "toys_clock";
    /// <summary>
    /// The two book ids don't mirror their constants' names: BookA is "toys_book", BookB
    /// "toys_book_shelf".
    /// </summary>
    public const string BookA = "toys_book";
    public const string BookB = "toys_book_shelf";

    /// <summary>
    /// Kept by hand: 15 ids, without Music; a new voice constant must be added here too.
    /// </summary>
    public static readonly string[] Voices = [Lamp, Web, Basket, Shelf, Rings, Box, Bow, Curtain, CurtainClose, Horse, Wheels, Hat, Clock, BookA, BookB];
}
