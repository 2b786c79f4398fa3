namespace Lanfan.Content;

/// <summary>Builds all that stands above the deck: masts, spars, sails, rigging and flags.</summary>
internal sealed class RigBuilder(MeshBuilder mesh, ShipPlan plan, ShipDetail detail)
{
    /// <summary>
    /// Sails are swung this many degrees round their masts, so that they show from abeam and from ahead.
    /// </summary>
    private const float SquareTrim = 22;
    private const float ForeAndAftTrim = -20;

    private const int SailColumns = 5;
    private const float SparRadius = 0.24f;
    private const float RopeRadius = 0.07f;

    /// <summary>The room between the rail and the lowest sail.</summary>
    private const float Headroom = 2.2f;

    private readonly Livery livery = plan.Livery;
    private readonly bool isOutline = detail is ShipDetail.Outline or ShipDetail.Shadow;
    private readonly bool isFull = detail == ShipDetail.Full;
    private readonly bool isFar = detail == ShipDetail.Far;

    private Vector3 BowspritTip => plan.TopAt(1) + new Vector3(0, 0.36f, 0.93f) * plan.Bowsprit;

    public void AddAll()
    {
        foreach (var mast in plan.Masts)
            AddMast(mast);

        if (plan.Bowsprit > 0)
            AddSpar(plan.TopAt(1) - new Vector3(0, 1, 2.5f), BowspritTip, SparRadius * 1.9f, SparRadius * 0.8f);

        for (var jib = 0; jib < plan.Jibs; jib++)
            AddJib(jib);

        if (plan.Bowsprit > 0 && plan.Masts is [.., var foremast])
            AddRope(HeadOf(foremast, 0.9f), BowspritTip);
    }

    /// <summary>1 in the middle and 0 at both ends.</summary>
    private static float Arch(float part) => 4 * part * (1 - part);

    private Vector3 HeadOf(Mast mast, float part) => new(0, mast.Height * part, plan.TopAt(mast.At).Z);

    private void AddMast(Mast mast)
    {
        var head = HeadOf(mast, 1);
        var radius = 0.2f + mast.Height * 0.011f;
        AddSpar(head with { Y = plan.Hull.Freeboard / 2 }, head, radius, radius * 0.4f);
        if (!isOutline)
        {
            AddPennant(head, mast.Height, radius * 0.4f);
            if (isFull && mast.Rig is Rig.Square or Rig.Gaff)
                AddShrouds(mast);
        }

        // Each rig is built around a mast at the origin, then swung and moved into place.
        var foot = plan.TopAt(mast.At).Y + Headroom;
        Swing(mast.Rig == Rig.Square ? SquareTrim : ForeAndAftTrim);
        Action<Mast, float> addSails = mast.Rig switch
        {
            Rig.Square => AddSquareSails,
            Rig.Lateen => AddLateenSail,
            Rig.Junk => AddJunkSail,
            _ => AddGaffSail,
        };
        addSails(mast, foot);

        if (mast.HasSpanker)
        {
            Swing(ForeAndAftTrim / 2);
            AddGaffSail(mast with { Height = foot + mast.Height * 0.42f, Width = mast.Width * 0.75f, Sails = 1 }, foot);
        }

        mesh.Transform = Matrix4x4.Identity;

        void Swing(float degrees) => mesh.Transform =
            Matrix4x4.CreateRotationY(float.DegreesToRadians(degrees)) * Matrix4x4.CreateTranslation(0, 0, head.Z);
    }

    private void AddSquareSails(Mast mast, float foot)
    {
        // Each sail is this much smaller than the one below it.
        const float Taper = 0.78f;
        const float Gap = 0.7f;

        var shares = Enumerable.Range(0, mast.Sails).Sum(tier => MathF.Pow(Taper, tier));
        var (bottom, height, width) = (foot, (mast.Height * 0.9f - foot) / shares, mast.Width);
        for (var tier = 0; tier < mast.Sails; tier++)
        {
            var yard = new Vector3(width * 0.44f, bottom + height, 0.6f);
            var isPlain = mast.Pattern == SailPattern.Cross && tier != (mast.Sails - 1) / 2;
            AddSquareSail(new Vector3(width / 2, bottom + Gap, 1.2f), yard, isPlain ? SailPattern.Plain : mast.Pattern);
            AddYard(yard with { X = -yard.X - 0.8f }, yard with { X = yard.X + 0.8f });
            if (tier == 0 && isFull)
                mesh.AddRod(new(0, yard.Y + 0.2f, -0.3f), new(0, yard.Y + 1.2f, -0.3f), 0.8f, 1.25f, livery.Hull);

            (bottom, height, width) = (bottom + height, height * Taper, width * Taper);
        }
    }

    /// <summary>A sail between two corners on the starboard side and their mirror images.</summary>
    private void AddSquareSail(Vector3 clew, Vector3 yardArm, SailPattern pattern)
    {
        var height = yardArm.Y - clew.Y;
        var depth = MathF.Min(height, clew.X * 2) * 0.33f;
        AddSail(Point, place => Vector3.UnitZ * Belly(place) * depth * 0.12f, pattern);

        Vector3 Point(Vector2 place)
        {
            var edge = Vector3.Lerp(clew, yardArm, place.Y);
            var roach = Arch(place.X) * (1 - place.Y) * height * 0.13f;
            return new Vector3(edge.X * (place.X * 2 - 1), edge.Y + roach, edge.Z + Belly(place) * depth);
        }

        static float Belly(Vector2 place) =>
            (0.5f + 0.5f * Arch(place.X)) * Arch(place.Y) + 0.45f * Arch(place.X) * (1 - place.Y);
    }

    private void AddLateenSail(Mast mast, float foot)
    {
        var tack = new Vector3(0.6f, foot + 2, mast.Width * 0.55f);
        var peak = new Vector3(0.6f, mast.Height * 1.25f, -mast.Width * 0.42f);
        var clew = new Vector3(0.6f, foot + 0.8f, -mast.Width * 0.48f);
        AddForeAndAftSail(tack, clew, peak, peak, mast.Pattern);
        AddSpar(Vector3.Lerp(tack, peak, -0.04f), Vector3.Lerp(tack, peak, 1.05f), SparRadius, SparRadius * 0.7f);
    }

    private void AddGaffSail(Mast mast, float foot)
    {
        var tack = new Vector3(0, foot, -0.4f);
        var clew = new Vector3(0, foot + 0.6f, -mast.Width);
        var throat = tack with { Y = float.Lerp(foot, mast.Height, 0.58f) };
        var peak = new Vector3(0, float.Lerp(foot, mast.Height, 0.84f), -mast.Width * 0.72f);
        AddForeAndAftSail(tack, clew, throat, peak, mast.Pattern);
        AddSpar(tack, Vector3.Lerp(tack, clew, 1.06f), SparRadius, SparRadius);
        AddSpar(throat, Vector3.Lerp(throat, peak, 1.08f), SparRadius, SparRadius * 0.8f);
        if (mast.Sails == 1)
            return;

        var (head, gap) = (tack with { Y = mast.Height * 0.97f }, Vector3.UnitY * 0.7f);
        AddForeAndAftSail(throat + gap, peak + gap, head, head, SailPattern.Plain);
    }

    /// <summary>A fan of panels, each of which bellies out between two battens.</summary>
    private void AddJunkSail(Mast mast, float foot)
    {
        const int Panels = 5;
        const int Columns = 3;

        var height = mast.Height * 0.98f - foot;
        var cloth = new Cloth(Point, place => Vector3.UnitX * place.X * place.Y * 0.25f, ColorOf);
        cloth.AddTo(mesh, isFull ? Columns : 1, isFull ? Panels * 2 : Panels, asSheet: isFar);
        for (var batten = 0; batten <= Panels && !isOutline; batten++)
        {
            // Far away a batten is one straight rod across the sail.
            if (!isFull)
            {
                var level = (float)batten / Panels;
                mesh.AddRod(Point(new(0, level)), Point(new(1, level)), SparRadius, SparRadius, livery.Spars, 3, isCapped: false);
                continue;
            }

            for (var piece = 0; piece < Columns; piece++)
            {
                var from = new Vector2((float)piece / Columns, (float)batten / Panels);
                var to = from + Vector2.UnitX / Columns;
                mesh.AddRod(Point(from), Point(to), SparRadius, SparRadius, livery.Spars, sides: 4);
            }
        }

        Vector3 Point(Vector2 place)
        {
            var luff = new Vector3(0.6f, foot + height * 0.76f * place.Y, mast.Width * (0.26f - 0.05f * place.Y));
            var fan = 0.7f + 0.16f * Arch(place.Y) - 0.32f * place.Y * place.Y;
            var leech = new Vector3(0.6f, foot + 0.5f + height * 1.05f * place.Y, -mast.Width * fan);
            var belly = Arch(place.X) * mast.Width * 0.08f + MathF.Abs(float.SinPi(place.Y * Panels)) * 0.4f;
            return Vector3.Lerp(luff, leech, place.X) + Vector3.UnitX * belly;
        }

        // Stripes run along the battens; a coarse sail has one row a panel.
        Color ColorOf(int column, int row)
        {
            var panel = isFull ? row / 2 : row;
            return PanelColor(mast.Pattern, mast.Pattern == SailPattern.Stripes ? panel : 0, panel);
        }
    }

    private void AddJib(int jib)
    {
        var foremast = plan.Masts[^1];
        var inwards = (float)jib / plan.Jibs;
        var tack = Vector3.Lerp(BowspritTip, plan.TopAt(1), 0.06f + inwards * 0.85f) + Vector3.UnitY * 0.4f;
        var clearance = foremast.Rig == Rig.Square ? 0.28f : 0.06f;
        var head = Vector3.Lerp(HeadOf(foremast, 0.9f - inwards * 0.3f), tack, clearance);
        var clew = new Vector3(1.4f, tack.Y + 1.2f, float.Lerp(tack.Z, head.Z, 0.72f));
        AddForeAndAftSail(tack, clew, head, head, SailPattern.Plain);
    }

    /// <summary>
    /// A sail along the ship that bellies to starboard. Throat and peak meet in a three-cornered one.
    /// </summary>
    private void AddForeAndAftSail(Vector3 tack, Vector3 clew, Vector3 throat, Vector3 peak, SailPattern pattern)
    {
        var depth = Vector3.Distance(tack, clew) * 0.17f;
        AddSail(Point, place => Belly(place) * 0.14f, pattern);

        Vector3 Point(Vector2 place) =>
            Vector3.Lerp(Vector3.Lerp(tack, clew, place.X), Vector3.Lerp(throat, peak, place.X), place.Y)
            + Belly(place);

        Vector3 Belly(Vector2 place)
        {
            var across = Arch(place.X) * 0.8f + place.X * 0.45f;
            var loose = throat == peak ? Arch(place.X) * (1 - place.Y) * 0.5f : 0;
            return Vector3.UnitX * depth * (across * Arch(place.Y) + loose);
        }
    }

    private void AddSail(Func<Vector2, Vector3> point, Func<Vector2, Vector3> sway, SailPattern pattern)
    {
        var rows = pattern is SailPattern.Band or SailPattern.Cross ? SailColumns : 4;
        var (across, up) = detail switch
        {
            ShipDetail.Full => (Panels.Even(SailColumns, SailColumns), Panels.Even(rows, rows)),
            ShipDetail.Far => pattern switch
            {
                // As few panels as still show the pattern: a stripe is a column, a band is the middle row and a cross
                // the middle column and row, each between two wider panels.
                SailPattern.Plain => (Panels.Even(2, SailColumns), Panels.Even(2, rows)),
                SailPattern.Stripes => (Panels.Even(SailColumns, SailColumns), Panels.Even(2, rows)),
                SailPattern.Band => (Panels.Even(2, SailColumns), Panels.AboutMiddle),
                _ => (Panels.AboutMiddle, Panels.AboutMiddle),
            },
            _ => (Panels.Even(2, SailColumns), Panels.Even(2, rows)),
        };

        var cloth = new Cloth(point, sway, (column, row) => PanelColor(pattern, across.Whole[column], up.Whole[row]));
        cloth.AddTo(mesh, across.Cuts, up.Cuts, asSheet: isFar);
    }

    private Color PanelColor(SailPattern pattern, int column, int row)
    {
        const int Middle = SailColumns / 2;
        var isMarked = pattern switch
        {
            SailPattern.Stripes => column % 2 == 1,
            SailPattern.Band => row == Middle,
            SailPattern.Cross => Math.Abs(column - Middle) + Math.Abs(row - Middle) <= 1,
            _ => false,
        };

        // Every other cloth is a shade darker, which reads as seams.
        return isMarked ? livery.Mark : livery.Sail.Shaded(column % 2 == 0 ? 1 : 0.97f);
    }

    /// <param name="headRadius">The mast's at its head.</param>
    private void AddPennant(Vector3 head, float mastHeight, float headRadius)
    {
        var (length, height) = (2.5f + mastHeight * 0.12f, 1 + mastHeight * 0.035f);
        var downwind = Vector3.Normalize(new Vector3(0.45f, 0, -1));
        var staffTop = head + Vector3.UnitY * height;

        // Far away the staff goes on from the mast's head as one rod, and shares its corners there.
        var foot = isFull ? 0.2f : headRadius;
        mesh.AddRod(head, staffTop + Vector3.UnitY * 0.5f, foot, 0.12f, livery.Trim, sides: 3, isCapped: isFull);
        new Cloth(Point, place => new Vector3(0.6f, 0.3f, 0.2f) * place.X, (_, _) => livery.Flag)
            .AddTo(mesh, isFull ? 4 : 2, 1, asSheet: isFar);

        Vector3 Point(Vector2 place) => Vector3.Lerp(head, staffTop, 0.5f + (place.Y - 0.5f) * (1 - place.X * 0.9f))
            + downwind * length * place.X;
    }

    private void AddShrouds(Mast mast)
    {
        foreach (var astern in (float[])[0.04f, 0.085f])
        {
            var station = MathF.Max(0, mast.At - astern);
            var rail = plan.Hull.Side(station, 1, plan.CastleHeight(station));
            AddRope(rail, HeadOf(mast, 0.58f));
            AddRope(rail with { X = -rail.X }, HeadOf(mast, 0.58f));
        }
    }

    private void AddSpar(Vector3 from, Vector3 to, float fromRadius, float toRadius) =>
        mesh.AddRod(from, to, fromRadius, toRadius, livery.Spars, sides: isFull ? 5 : 3, isCapped: isFull);

    /// <summary>The yard along the head of a square sail; the shadow does without it (see <see cref="ShipDetail.Shadow"/>).</summary>
    private void AddYard(Vector3 from, Vector3 to)
    {
        if (detail != ShipDetail.Shadow)
            AddSpar(from, to, SparRadius, SparRadius);
    }

    private void AddRope(Vector3 from, Vector3 to)
    {
        if (isFull)
            mesh.AddRod(from, to, RopeRadius, RopeRadius, livery.Spars.Shaded(0.7f), sides: 3);
    }

    /// <summary>
    /// The panels of a sail in one direction: where they are cut, from 0 to 1, and which panel of the whole sail each
    /// takes its colour from.
    /// </summary>
    private sealed record Panels(float[] Cuts, int[] Whole)
    {
        /// <summary>The middle fifth of five and a panel to either side, each coloured as the panel next to the middle.</summary>
        public static readonly Panels AboutMiddle = new([0, 0.4f, 0.6f, 1], [1, 2, 3]);

        /// <summary>Panels of one width, each coloured as the panel of the whole sail at its middle.</summary>
        public static Panels Even(int count, int wholeCount) => new(
            [.. Enumerable.Range(0, count + 1).Select(cut => (float)cut / count)],
            [.. Enumerable.Range(0, count).Select(panel => (int)((panel + 0.5f) * wholeCount / count))]);
    }
}
