/*
 * Compiling a part records decisions first and copies second. Compile fills a Plan with the
 * display overrides and a rule for which shapes stay, then Plan.Write walks the source tree once,
 * top down, and builds a new tree. The plan's sets hold elements of the source document, so the
 * tests are made on source elements and only the copies are changed; the loaded drawing stays as
 * read. Write finally prunes definitions that nothing drawn reaches, so the keep rules must be set
 * before it runs.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Pello.Engine;

/// <summary>
/// Writes the SVG document that draws an <see cref="ArtPart"/> and nothing else: shapes outside it are left out,
/// resources (definitions, clips, gradients) stay, and whatever the kept shapes refer to moves into a definitions
/// block, so references still resolve. The root keeps its attributes (round caps and joins), with its box set to
/// the part's view.
/// </summary>
internal static partial class SvgCompiler
{
    /// <summary>A compiled document and the box of file units its picture starts at.</summary>
    public readonly record struct Compiled(XElement Root, Rect View);

    /// <summary>
    /// For a lifted or layer part, GroupId must name an element of the drawing, since the lookups
    /// are not checked for null. Any other kind keeps all shapes and the drawing's own box.
    /// </summary>
    public static Compiled Compile(ArtPart part)
    {
        var art = part.Art;
        var plan = new Plan(art);
        plan.ApplyDisplay(part.Shown, part.Hidden);
        Rect view;
        switch (part.Kind)
        {
            case ArtPartKind.Lifted:
                var group = art.Element(part.GroupId!)!;
                plan.Lift(group);
                // Without a box the view is three times the drawing each way, centred on it: 0 0
                // 100 50 becomes -100 -50 300 150.
                view = part.Box ?? Inflate(art.ViewBox);
                break;
            case ArtPartKind.Layer:
                var node = art.Element(part.GroupId!)!;
                // When no run is found the list is empty, so no shape is kept.
                plan.KeepOnly(ArtOutline.RunOf(art, node, part.LayerIndex) ?? []);
                plan.ForceShownWithAncestors(node);
                view = art.ViewBox;
                break;
            default:
                view = art.ViewBox;
                break;
        }
        return new Compiled(plan.Write(view), view);
    }

    /// <summary>A box around the drawing large enough for a lifted group with no size of its own.</summary>
    private static Rect Inflate(Rect r) => new(r.X - r.Width, r.Y - r.Height, r.Width * 3, r.Height * 3);

    /// <summary>
    /// Matches only a translate that comes first, with one or two numbers: "translate(10 20)
    /// rotate(5)" leaves "rotate(5)", while "rotate(5) translate(10 20)" is untouched.
    /// </summary>
    [GeneratedRegex(@"^\s*translate\(\s*[-+\d.eE]+(?:[\s,]+[-+\d.eE]+)?\s*\)\s*")]
    private static partial Regex LeadingTranslate();

    /// <summary>What to keep and change while copying the document.</summary>
    private sealed class Plan(VectorArt art)
    {
        private readonly HashSet<XElement> _shown = [];
        private readonly HashSet<XElement> _hidden = [];
        private readonly HashSet<XElement> _untransformed = [];
        private XElement? _lifted;
        private string? _instanced;
        private HashSet<XElement>? _keep;
        private Func<XElement, bool> _keepShape = static _ => true;

        public void ApplyDisplay(IReadOnlyList<string> shown, IReadOnlyList<string> hidden)
        {
            foreach (var id in shown)
            {
                // Showing one alternative hides the others of its set. An id outside any set gives
                // an empty list here, so only the element itself is affected.
                foreach (var member in art.AlternativesBeside(id))
                {
                    if (member != id && art.Element(member) is { } other)
                    {
                        _hidden.Add(other);
                    }
                }
                if (art.Element(id) is { } e)
                {
                    _shown.Add(e);
                }
            }
            foreach (var id in hidden)
            {
                if (art.Element(id) is { } e)
                {
                    _hidden.Add(e);
                }
            }
        }

        /// <summary>Keeps the group's shapes only, drops its translate and the placement of the groups above it.</summary>
        public void Lift(XElement group)
        {
            if (group.Ancestors().Any(ArtOutline.IsResource))
            {
                // A group kept among the definitions draws only through a reference to it.
                _keepShape = static _ => false;
                // Write appends a use element pointing at this id. The early return leaves the
                // transforms and display of the group and its ancestors as the file has them.
                _instanced = group.Attribute("id")!.Value;
                return;
            }
            _lifted = group;
            foreach (var a in group.Ancestors())
            {
                _untransformed.Add(a);
            }
            ForceShownWithAncestors(group);
            _keepShape = e => e.Ancestors().Contains(group);
        }

        public void KeepOnly(List<XElement> shapes)
        {
            // Membership is by element identity, so these must be elements of the source document,
            // not copies.
            _keep = [.. shapes];
            _keepShape = e => _keep.Contains(e);
        }

        public void ForceShownWithAncestors(XElement e)
        {
            // A display of none on any ancestor hides everything below it, so the whole chain up
            // to the root is marked shown.
            for (var x = e; x is not null; x = x.Parent)
            {
                _hidden.Remove(x);
                _shown.Add(x);
            }
        }

        public XElement Write(Rect view)
        {
            var root = new XElement(art.Root.Name, art.Root.Attributes().Where(static a => a.Name.LocalName is not ("width" or "height" or "viewBox")));
            root.SetAttributeValue("viewBox", Invariant($"{view.X} {view.Y} {view.Width} {view.Height}"));
            root.SetAttributeValue("width", Invariant($"{view.Width}"));
            root.SetAttributeValue("height", Invariant($"{view.Height}"));
            // Created in the root's namespace so that it is read as an SVG element. Copy fills it
            // while the children are walked, which is why it is tested only after the loop.
            var moved = new XElement(art.Root.Name.Namespace + "defs");
            foreach (var child in art.Root.Elements())
            {
                if (Copy(child, moved) is { } copy)
                {
                    root.Add(copy);
                }
            }
            if (moved.HasElements)
            {
                root.AddFirst(moved);
            }
            if (_instanced is not null)
            {
                root.Add(new XElement(art.Root.Name.Namespace + "use", new XAttribute("href", "#" + _instanced)));
            }
            // Must follow the adding of the use element: that reference is what keeps an instanced
            // group from being pruned as unused.
            DropUnusedResources(root);
            return root;
        }

        /// <summary>Leaves out the definitions nothing kept refers to, which would only cost reading time.</summary>
        private void DropUnusedResources(XElement root)
        {
            var needed = NeededIds(root);
            // Collected first and removed afterwards, because removing elements while Descendants
            // is being enumerated would upset the walk.
            var unused = new List<XElement>();
            foreach (var e in root.Descendants())
            {
                if (e.Parent is { } parent && ArtOutline.IsResource(parent) && parent.Name.LocalName == "defs" && !Defines(e, needed))
                {
                    unused.Add(e);
                }
                else if (ArtOutline.IsResource(e) && e.Name.LocalName is not ("defs" or "style") && !ArtOutline.IsResource(e.Parent!) && !Defines(e, needed))
                {
                    // A resource standing outside any other is judged on its own; one nested
                    // inside another stays or goes with its holder.
                    unused.Add(e);
                }
            }
            foreach (var e in unused)
            {
                e.Remove();
            }
            foreach (var defs in root.Descendants(root.Name.Namespace + "defs").ToList())
            {
                if (!defs.HasElements)
                {
                    defs.Remove();
                }
            }
        }

        /// <summary>The ids the drawn elements refer to, and the ids those refer to in turn.</summary>
        private HashSet<string> NeededIds(XElement root)
        {
            var needed = new HashSet<string>(StringComparer.Ordinal);
            var pending = new Stack<string>();
            foreach (var e in root.Descendants())
            {
                // References made inside resources do not count as a start, so a definition used
                // only by an unused definition is dropped too.
                if (!e.AncestorsAndSelf().Any(ArtOutline.IsResource))
                {
                    PushReferences(e, pending);
                }
            }
            while (pending.TryPop(out var id))
            {
                // Add returns false for an id already seen, which ends circular references. A
                // shape filled with url(#a), where a has href="#b", yields both a and b. Targets
                // are looked up in the source drawing.
                if (needed.Add(id) && art.Element(id) is { } target)
                {
                    foreach (var x in target.DescendantsAndSelf())
                    {
                        PushReferences(x, pending);
                    }
                }
            }
            return needed;
        }

        private static void PushReferences(XElement e, Stack<string> pending)
        {
            foreach (var a in e.Attributes())
            {
                if (VectorArt.ReferencedId(a) is { } id)
                {
                    pending.Push(id);
                }
            }
        }

        private static bool Defines(XElement e, HashSet<string> ids)
        {
            // An id on a nested element counts, so a definition stays whole when only something
            // inside it is needed.
            foreach (var x in e.DescendantsAndSelf())
            {
                if (x.Attribute("id")?.Value is { } id && ids.Contains(id))
                {
                    return true;
                }
            }
            return false;
        }

        /// <summary>The pruned copy of <paramref name="e"/>, or none; what is dropped but referred to goes to <paramref name="moved"/>.</summary>
        private XElement? Copy(XElement e, XElement moved)
        {
            if (ArtOutline.IsResource(e))
            {
                // Resources are copied whole, without Adjust, so display overrides do not reach
                // inside them.
                return new XElement(e);
            }
            if (!ArtOutline.IsWrapper(e))
            {
                if (_keepShape(e))
                {
                    var shape = new XElement(e);
                    Adjust(e, shape);
                    return shape;
                }
                MoveIfReferred(e, moved);
                return null;
            }
            // Takes the attributes only; children are added back one by one as they survive
            // pruning.
            var copy = new XElement(e.Name, e.Attributes());
            foreach (var child in e.Elements())
            {
                if (Copy(child, moved) is { } c)
                {
                    copy.Add(c);
                }
            }
            // A group with nothing left is dropped, but its full source form is kept as a
            // definition if something refers into it.
            if (!copy.HasElements)
            {
                MoveIfReferred(e, moved);
                return null;
            }
            Adjust(e, copy);
            return copy;
        }

        private void Adjust(XElement source, XElement copy)
        {
            // Shown is tested before hidden, so it wins for an element in both sets. Setting an
            // attribute to null removes it.
            if (_shown.Contains(source))
            {
                copy.SetAttributeValue("display", null);
            }
            else if (_hidden.Contains(source))
            {
                copy.SetAttributeValue("display", "none");
            }
            if (_untransformed.Contains(source))
            {
                copy.SetAttributeValue("transform", null);
            }
            else if (source == _lifted && copy.Attribute("transform")?.Value is { } t)
            {
                // Rotations or scales after the translate stay; if nothing is left, the attribute
                // is removed rather than written empty.
                var rest = LeadingTranslate().Replace(t, string.Empty);
                copy.SetAttributeValue("transform", rest.Length > 0 ? rest : null);
            }
        }

        private void MoveIfReferred(XElement e, XElement moved)
        {
            foreach (var x in e.DescendantsAndSelf())
            {
                // The test covers references from the whole source drawing, so it may move more
                // than the kept shapes need; DropUnusedResources trims that later. The copy is not
                // adjusted.
                if (x.Attribute("id")?.Value is { } id && art.IsReferenced(id))
                {
                    moved.Add(new XElement(e));
                    return;
                }
            }
        }
    }

    /// <summary>
    /// In a culture with a decimal comma, 1.5 would be written 1,5, which a viewBox reads as two
    /// numbers.
    /// </summary>
    private static string Invariant(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
