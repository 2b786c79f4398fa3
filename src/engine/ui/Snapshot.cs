using System.Reflection;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Lanfan.Engine;

/// <summary>
/// A part of the interface whose children are drawn once into a picture of their own and shown from it while they
/// stay as they are, so that a board of many cells costs one draw a frame. A child that has just changed (moved, been
/// shown or hidden, or taken another colour, picture, text, opacity or press) is drawn as usual over the picture until
/// it has stood still for a few frames; so is a child with particles in it, always. The picture is made again when the
/// children that it holds change, or when the part is scaled or turned on the screen; a move of the whole, such as a
/// scroll, only moves the picture, to the nearest pixel. While an opacity above is below one, everything is drawn as
/// usual.
/// </summary>
public sealed class Snapshot : Component
{
    /// <summary>The frames a child must stand still before it goes into the picture.</summary>
    internal const int SettleFrames = 10;

    /// <summary>A part larger than this on the screen is drawn as usual.</summary>
    internal const int LongestSide = 4096;

    // Weak, so that code which has been unloaded is let go.
    private static readonly ConditionalWeakTable<Type, StrongBox<bool>> StillKinds = [];

    internal readonly List<Kept> children = [];
    /// <summary>The frames that children at rest wait for the others before they join the picture.</summary>
    internal const int LongestWait = 3 * SettleFrames;

    private int ownLook;
    private int pictureOwnLook;
    private int waited;
    private bool isStale = true;

    /// <summary>Where on the screen the picture's top left corner was, and the part's own place then.</summary>
    internal SKPointI Corner { get; set; }

    internal SKPoint PlaceThen { get; set; }

    /// <summary>The part's scale, slant and perspective on the screen when the picture was made.</summary>
    internal (float, float, float, float, float, float, float) Shape { get; set; }

    /// <summary>The frames for which that shape has held.</summary>
    internal int ShapeStillFrames { get; set; }

    internal SKSurface? Surface { get; set; }

    /// <summary>The renderer's list of parts that hold a picture, which this is in while it holds one.</summary>
    internal HashSet<Snapshot>? Holder { get; set; }

    internal SKImage? Picture { get; set; }

    /// <summary>Whether the part's own graphics move in their drawing, so that it is drawn as usual.</summary>
    internal bool IsOwnRestless { get; private set; }

    /// <summary>Whether the picture has been made since the part was last shown.</summary>
    internal bool IsTaken { get; private set; }

    /// <summary>How many of the children the picture holds.</summary>
    public int ChildrenInPicture
    {
        get
        {
            var count = 0;
            foreach (var kept in children)
                count += kept.IsInPicture ? 1 : 0;

            return count;
        }
    }

    /// <summary>How many times the picture has been made.</summary>
    public int Renders { get; internal set; }

    /// <summary>Makes the picture again at the next frame: for a change of look that the children's state does not
    /// tell, such as a text's style.</summary>
    public void Redraw() => isStale = true;

    /// <summary>
    /// Looks at the children once a frame: which of them stand still, and whether the picture still shows those that
    /// it holds as they are.
    /// </summary>
    internal bool Look()
    {
        var own = new HashCode();
        DescribeOwn(Node, ref own, withPlace: false);
        IsOwnRestless = false;
        foreach (var component in Node.Components)
            IsOwnRestless |= IsRestless(component);

        ownLook = own.ToHashCode();
        var count = Node.ChildCount;
        if (children.Count != count)
        {
            isStale = true;
            children.Clear();
            for (var i = 0; i < count; i++)
                children.Add(new Kept(Node.Child(i)));
        }

        var changed = false;
        var isSettling = false;
        var isWaiting = false;
        for (var i = 0; i < count; i++)
        {
            var child = Node.Child(i);
            var kept = children[i];
            if (kept.Node != child)
            {
                isStale = true;
                kept = children[i] = new Kept(child);
            }

            var hash = new HashCode();
            var isRestless = false;
            Describe(child, ref hash, ref isRestless);
            var signature = hash.ToHashCode();
            kept.StillFrames = signature == kept.Signature ? Math.Min(kept.StillFrames + 1, SettleFrames) : 0;
            kept.Signature = signature;
            kept.IsStill = kept.StillFrames >= SettleFrames && !isRestless && child.IsActiveSelf;

            // One that changes leaves the picture at once; those that have come to rest join it together, once none
            // is still on its way, so that a wave of cells that change one after another makes the picture twice.
            changed |= kept.IsInPicture && (!kept.IsStill || signature != kept.PictureSignature);
            isWaiting |= kept.IsStill && !kept.IsInPicture;
            isSettling |= !kept.IsStill && !isRestless && child.IsActiveSelf;
        }

        // Nor do they wait for ever on one that never comes to rest.
        waited = isWaiting ? waited + 1 : 0;
        return changed || isStale || ownLook != pictureOwnLook || (isWaiting && (!isSettling || waited >= LongestWait));
    }

    /// <summary>The picture now holds the children that stand still, as they are.</summary>
    internal void Taken()
    {
        isStale = false;
        IsTaken = true;
        pictureOwnLook = ownLook;
        Renders++;
        foreach (var kept in children)
        {
            kept.IsInPicture = kept.IsStill;
            kept.PictureSignature = kept.Signature;
        }
    }

    /// <summary>Lets go of the picture; the children's state is kept while the part goes on being drawn.</summary>
    internal void Release(bool keepChildren = false)
    {
        Picture?.Dispose();
        Surface?.Dispose();
        (Picture, Surface) = (null, null);
        Holder?.Remove(this);
        Holder = null;
        if (!keepChildren)
        {
            children.Clear();
            ShapeStillFrames = 0;
        }

        foreach (var kept in children)
            kept.IsInPicture = false;

        (isStale, IsTaken) = (true, false);
    }

    protected override void OnDisable() => Release();

    protected override void OnDestroy() => Release();

    private static void Describe(Node node, ref HashCode hash, ref bool isRestless)
    {
        hash.Add(node.IsActiveSelf);
        if (!node.IsActiveSelf)
            return;

        DescribeOwn(node, ref hash, withPlace: true);
        foreach (var component in node.Components)
            isRestless |= IsRestless(component);

        for (var i = 0; i < node.ChildCount; i++)
            Describe(node.Child(i), ref hash, ref isRestless);
    }

    private static bool IsRestless(Component component) => component is Graphic { IsRunning: true } graphic
        && (!IsStillKind(graphic.GetType()) || graphic is Image { Sprite: TextureSprite });

    /// <summary>
    /// Whether a kind of graphic draws the same for as long as the state looked at stays the same: pictures and texts
    /// drawn as such. Particles, pictures that move in their drawing or that a camera paints, and every graphic that
    /// draws in its own way are drawn as usual, always.
    /// </summary>
    private static bool IsStillKind(Type kind) => StillKinds.GetValue(kind, static kind =>
    {
        var draw = kind.GetMethod(nameof(Graphic.Draw), BindingFlags.Instance | BindingFlags.NonPublic);
        return new StrongBox<bool>(draw?.DeclaringType == typeof(Image) || draw?.DeclaringType == typeof(Label));
    }).Value;

    /// <summary>
    /// What a node's drawing depends on, of its own state. The part's own place is left out: a move of it only moves
    /// the picture, and its scale and turn are seen on the screen.
    /// </summary>
    private static void DescribeOwn(Node node, ref HashCode hash, bool withPlace)
    {
        if (withPlace)
        {
            hash.Add(node.LocalPosition);
            hash.Add(node.LocalScale);
            hash.Add(node.LocalRotation);
        }

        hash.Add(node.Rect.Bounds);
        foreach (var component in node.Components)
        {
            hash.Add(component.IsRunning);
            switch (component)
            {
                case Image image:
                    hash.Add(image.Sprite);

                    hash.Add(image.StateSprite);
                    hash.Add(image.FillAmount);
                    hash.Add(image.FillStart);
                    hash.Add(image.Fill);
                    hash.Add(image.Mode);
                    hash.Add(image.Region);
                    hash.Add(image.IsGrey);
                    hash.Add(image.IsCircle);
                    hash.Add(image.KeepsAspect);
                    hash.Add(image.BorderScale);
                    hash.Add(image.Gradient);
                    hash.Add(image.Glow);
                    break;
                case Label label:
                    hash.Add(label.Text);
                    break;
                case OpacityGroup group:
                    hash.Add(group.Alpha);
                    break;
                case Widget widget:
                    hash.Add(widget.DrawScale);
                    break;
                case Clip clip:
                    hash.Add(clip.Area);
                    break;
            }

            if (component is Graphic graphic)
            {
                hash.Add(graphic.Color);
                hash.Add(graphic.Shading);
            }
        }
    }

    /// <summary>What is known of a child between frames.</summary>
    internal sealed class Kept(Node node)
    {
        public Node Node { get; } = node;

        public int Signature { get; set; }

        public int StillFrames { get; set; }

        public bool IsStill { get; set; }

        public bool IsInPicture { get; set; }

        public int PictureSignature { get; set; }
    }
}
