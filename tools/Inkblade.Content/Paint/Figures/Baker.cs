/*
 * Bakes one look into a skeleton and the atlas it is drawn from. Bake records the painted puppet
 * as one picture per piece, then builds the bones and a skin for each piece name, rasterises and
 * packs the pictures, and meshes every bitmap with weights from its skin. The bone and skin
 * collections are shared state that AddBonesAndSkins fills; rasterising and meshing read it, so it
 * must run first. Nothing clears them, so an instance serves one Bake. Coordinates are bind-pose
 * units with y downward, multiplied by the density for pixels.
 */
using System.Numerics;
using Inkblade.Engine.Figures;
using SkiaSharp;
using static Inkblade.Content.Paint.Ink.Palette;
using static Inkblade.Content.Paint.Ink.Shape;
using Brushes = Inkblade.Content.Paint.Ink.Ink;

namespace Inkblade.Content.Paint.Figures;

/// <summary>
/// Turns a look into a skeleton and an atlas: paints the spline puppet once in a short stride, cut into pieces,
/// meshes each piece as a grid, and fits the cloth's skin weights to the spline puppet's cloth in every key of
/// every shared clip. Density is atlas pixels a unit.
/// </summary>
public sealed class Baker(Look look, float density = Baker.Density)
{
    /// <summary>Sharp at dialogue size, clean at duel size.</summary>
    public const float Density = 1.8f;

    // A short stride with bent elbows. A wider one squeezes the skirt in Idle and thins its lines.
    private static readonly float[] Bind = [0, 354, 0, 0, 55, 0, 55, 0, 0, -85, 0, 62, 0, .3f, 0];
    /// <summary>
    /// Clear pixels kept around the ink of each cutout, so neighbours in the atlas have a gap
    /// between their ink.
    /// </summary>
    private const int Gutter = 2;

    /// <summary>How a piece is meshed: its bones, a grid cell in units, and the weights of a bind-pose point.</summary>
    private sealed record Skin(int[] Bones, float Cell, Func<V, float[]> Weigh);

    /// <summary>
    /// Facing is 1 for the plain lapels, -1 for the mirrored ones and 0 for everything else. Origin
    /// is the bitmap's top left corner in figure space, already multiplied by the density, so Mesh
    /// divides by it to get units.
    /// </summary>
    private sealed record Cutout(string Name, int Facing, Skin Skin, SKBitmap Pixels, SKPointI Origin);

    /// <summary>One pose seen both ways: as the spline puppet's cloth contours and as bone matrices.</summary>
    private sealed record Example(Dictionary<string, V[]> Contours, Matrix3x2[] World);

    /// <summary>
    /// A bone's index here is its identity in parents, skins and pose matrices, so entries must not
    /// be reordered or removed.
    /// </summary>
    private readonly List<Bone> _bones = [];
    /// <summary>
    /// Keyed by the piece names that Record produces. A piece without an entry is left out by
    /// Rasterise.
    /// </summary>
    private readonly Dictionary<string, Skin> _skins = [];

    /// <summary>
    /// The caller owns the returned atlas; pictures and cutout bitmaps are released here once their
    /// last reader is done.
    /// </summary>
    public (Skeleton Skeleton, SKImage Atlas) Bake()
    {
        var puppet = PuppetAt(Bind);
        var pictures = Record(puppet, false);
        // Only the lapels are taken from the flipped painting. Single throws unless that painting
        // has exactly one such piece.
        var mirrored = Record(puppet, true).Single(p => p.Name == "lapels").Picture;
        AddBonesAndSkins(puppet);
        var cutouts = new List<Cutout>();
        foreach (var (name, picture) in pictures)
        {
            cutouts.AddIfAny(Rasterise(name, name == "lapels" ? 1 : 0, picture));
            if (name == "lapels")
            {
                // The mirrored lapels follow the plain ones directly, so both take the same place
                // in the painting order, which the skeleton's pieces keep.
                cutouts.AddIfAny(Rasterise(name, -1, mirrored));
            }
        }
        var (atlas, places) = Pack(cutouts);
        foreach (var (_, picture) in pictures)
        {
            picture.Dispose();
        }
        mirrored.Dispose();
        // Mesh still looks at the pixels to skip empty cells, so the bitmaps are disposed only
        // after this.
        var skeleton = new Skeleton(look.Height, Bind, Rest(), [.. _bones],
            [.. cutouts.Select(c => Mesh(c, places[c]))], look.Style);
        foreach (var c in cutouts)
        {
            c.Pixels.Dispose();
        }
        return (skeleton, atlas);
    }

    /// <summary>
    /// The guard stance. Wide sleeves keep the forearms level; fists stay up, shafts are held level in both hands,
    /// a cane and a whisk hang, a gourd dangles and a bow is held low at the side.
    /// </summary>
    private float[] Rest()
    {
        // Channels that the first Idle key leaves null start at zero; the arms are then
        // overwritten below.
        float[] rest = [.. Clips.Find(Clips.Idle)!.Keys[0].Select(v => v ?? 0)];
        var wide = look.Sleeve > .2f && !look.Bare;
        var blade = look.Prop is Prop.Sword or Prop.Sabre or Prop.Cleaver;
        float near = wide ? 102 : 114, nearFore = wide ? -4 : 52;
        // The first match wins, so "fist" beats two-handed and two-handed beats "bow". A
        // narrow-sleeved sword look gets 114, 52, 78, 22, -52; with wide sleeves it gets 102, -4,
        // 78, -12, -52.
        float[] arms = look.Style switch
        {
            "fist" => [112, -70, 80, -58, 0],
            _ when look.TwoHanded => [near, nearFore, 88, -22, -60],
            "bow" => [near, nearFore, 92, 60, 65],
            _ => [near, nearFore, 78, blade && !wide ? 22 : -12, look.Prop switch
            {
                Prop.Whisk or Prop.Cane => -90,
                Prop.Gourd => 90,
                _ => -52,
            }],
        };
        // Fills five consecutive slots, so the Channel order from NearUpper on must match near
        // arm, far arm, prop.
        arms.CopyTo(rest, (int)Channel.NearUpper);
        return rest;
    }

    /// <summary>
    /// Translates channels into the puppet's own terms. The head angle becomes relative to the
    /// lean: head 4 with lean 10 gives a nod of -6. Feet lose the figure's travel, so BackX 55 with
    /// X 40 puts the back foot at 15, and lifts are negated because y grows downward.
    /// </summary>
    private Puppet PuppetAt(float[] pose)
    {
        float Of(Channel c) => pose[(int)c];
        return new Puppet(look, new Pose(Of(Channel.NearUpper), Of(Channel.NearFore), Of(Channel.FarUpper),
            Of(Channel.FarFore), Of(Channel.Prop))
        {
            Hip = Of(Channel.Hip),
            Lean = Of(Channel.Lean),
            Nod = Of(Channel.Head) - Of(Channel.Lean),
            Wind = Of(Channel.Wind),
            BackFoot = P(Of(Channel.BackX) - Of(Channel.X), -Of(Channel.BackLift)),
            FrontFoot = P(Of(Channel.FrontX) - Of(Channel.X), -Of(Channel.FrontLift)),
        });
    }

    /// <summary>
    /// Collects the pieces in painting order. A piece is stored only when the next cut arrives, and
    /// a null cut closes the open piece without starting another.
    /// </summary>
    private static List<(string Name, SKPicture Picture)> Record(Puppet puppet, bool flip)
    {
        var pictures = new List<(string, SKPicture)>();
        using var recorder = new SKPictureRecorder();
        string? open = null, leg = null;
        puppet.Cut = name =>
        {
            if (open != null)
            {
                pictures.Add((open, recorder.EndRecording()));
            }
            if (name is "frontLeg" or "backLeg")
            {
                leg = name;
            }
            // Both legs announce a plain "shin" and "foot", so the last leg named is put in front,
            // giving "frontLeg.shin". AddLeg registers its skins under the same names.
            open = name is "shin" or "foot" ? $"{leg}.{name}" : name;
            if (open != null)
            {
                // The second argument asks for an R-tree, with which Skia shrinks the picture's
                // cull rectangle to what was drawn. Rasterise sizes its sheet by that rectangle.
                puppet.Ink = new Brushes(recorder.BeginRecording(new SKRect(-600, -900, 800, 150), true));
            }
        };
        puppet.PaintPieces(flip);
        return pictures;
    }

    /// <summary>
    /// Appends a bone at its bind-pose position and returns its index. The parent's index is needed
    /// first, so parents come before children; -1 marks the root.
    /// </summary>
    private int Add(int parent, V at, Channel? angle = null, float gain = 1, float sway = 0, float phase = 0,
        Channel? foot = null, float twist = 0)
    {
        _bones.Add(new Bone(parent, at.X, at.Y, angle, gain, sway, phase, foot, twist == 0 ? null : Channel.Twist,
            twist));
        return _bones.Count - 1;
    }

    /// <summary>
    /// One bone with full weight moves the whole piece as a unit, so the cell size affects only how
    /// closely the grid follows the ink.
    /// </summary>
    private static Skin Rigid(int bone) => new([bone], 44, _ => [1]);

    /// <summary>An elbow or a knee: the weight crosses over within 30 units of the joint.</summary>
    private static Skin Hinge(int upper, int lower, V[] joints, float cell)
    {
        // The blend runs along the bisector of the two limb directions, so the crossover line cuts
        // evenly across a joint that is bent in the bind pose.
        var across = ((joints[1] - joints[0]).Unit() + (joints[2] - joints[1]).Unit()).Unit();
        return new Skin([upper, lower], cell, v =>
        {
            var t = Step(-30, 30, V.Dot(v - joints[1], across));
            return [1 - t, t];
        });
    }

    /// <summary>
    /// Hair, sash or shawl: three links that swing with the wind, each fluttering after the one before.
    /// </summary>
    private Skin Tail(int parent, V root, float degrees, float link, float gain, float phase)
    {
        // The parent is the first bone of the chain, which lets the root of the tail stay attached
        // to it.
        int[] chain = [parent, 0, 0, 0];
        for (var i = 1; i < 4; i++)
        {
            // Each link starts one link length beyond the last, the first at the root itself. Gain
            // factors are .75, .95 and 1.15, so a gain of 80 gives 60, 76 and 92, while sway grows
            // through 7, 11 and 15.
            chain[i] = Add(chain[i - 1], root + (Dir(degrees) * link * (i - 1)), Channel.Wind,
                gain * (.55f + (.2f * i)),
                3 + (4 * i), phase + (i * 1.3f));
        }
        return new Skin(chain, 26, v =>
        {
            // Distance along the tail, in links. The four weights telescope to 1. Halfway down the
            // first link, d = .5, a is 1 and b and c are 0, so that link takes the whole weight.
            var d = V.Dot(v - root, Dir(degrees)) / link;
            float a = Step(-.4f, .5f, d), b = Step(.5f, 1.5f, d), c = Step(1.5f, 2.5f, d);
            return [1 - a, a - b, b - c, c];
        });
    }

    /// <summary>
    /// Fixed bones and skins come first, the fitted cloth last: Study solves the full bone list, so
    /// a bone added after it would have no matrix in the examples.
    /// </summary>
    private void AddBonesAndSkins(Puppet puppet)
    {
        var hipAt = puppet.At(0, 0);
        // The three bones share one point but move differently: the hip is the root, the torso
        // leans and the gust turns with the wind. Together they are the body candidates for the
        // cloth fit.
        int hip = Add(-1, hipAt), torso = Add(hip, hipAt, Channel.Lean), gust = Add(hip, hipAt, Channel.Wind, 35, 4);
        var head = Add(torso, puppet.At(0, -188), Channel.Head);
        _skins["torso"] = _skins["lapels"] = _skins["belt"] = Rigid(torso);
        _skins["head"] = _skins["hurtHead"] = Rigid(head);
        var high = look.Hair == Hair.Ponytail;
        _skins["hair"] = Tail(head, puppet.HeadCentre + ((high ? P(-42, -76) : P(-30, -16)) * look.HeadSize), 112, 66,
            look.Hair == Hair.Wild ? 55 : 80, 0);
        _skins["sash"] = Tail(torso, puppet.At(13, look.Female ? -62 : -40), 119, 75, 88, 1);
        // Without a scarf the back piece simply follows the torso.
        _skins["back"] = look.Scarf ? Tail(torso, puppet.At(-90, -130), 95, 125, 70, 2) : Rigid(torso);
        _skins["frontShawl"] = Tail(torso, puppet.At(-14, -56), 74, 95, 60, 3);
        foreach (var far in new[] { true, false })
        {
            var joints = puppet.ArmJoints(far);
            // The shoulders turn against the hips.
            var upper = Add(torso, joints[0], far ? Channel.FarUpper : Channel.NearUpper, twist: far ? -.7f : .7f);
            var fore = Add(upper, joints[1], far ? Channel.FarFore : Channel.NearFore);
            _skins[far ? "farArm" : "nearArm"] = Hinge(upper, fore, joints, 17);
            if (far)
            {
                // The prop hangs from the far forearm, 22 units along x from the hand joint, so it
                // is the far hand that carries it.
                _skins["prop"] = Rigid(Add(fore, joints[2] + P(22, 0), Channel.Prop, sway: 2));
            }
            // The drape hangs like a curtain from two bones that ignore the arm's angle, so it mirrors itself
            // when the forearm points back.
            int[] hooks = [Add(fore, joints[1], Channel.Wind, 22, 5, 1), Add(fore, joints[2], Channel.Wind, 22, 5,
                1.6f)];
            _skins[far ? "farDrape" : "nearDrape"] = new Skin(hooks, 34, v =>
            {
                // Left unclamped, so cloth beyond the joints is extrapolated. With the elbow at x
                // 10 and the hand at 60, a point at 70 gets weights -.2 and 1.2. The two joints
                // must differ in x in the bind pose.
                var t = (v.X - joints[1].X) / (joints[2].X - joints[1].X);
                return [1 - t, t];
            });
        }
        // Adds thigh, shin, ankle and a toe bone, but returns only the first three, which serve as
        // candidates for the skirt.
        int[] AddLeg(string name, V[] joints, Channel foot)
        {
            int thigh = Add(torso, joints[0], foot: foot, twist: foot == Channel.FrontX ? 1 : -1);
            int shin = Add(thigh, joints[1]), ankle = Add(shin, joints[2]);
            _skins[name] = Hinge(thigh, shin, joints, 30);
            _skins[name + ".shin"] = Rigid(shin);
            // Adding 1 to the channel relies on each foot's lift directly following its X in
            // Channel.
            _skins[name + ".foot"] = Rigid(Add(ankle, joints[2], foot + 1, .55f));   // the toe drops as the foot lifts
            return [thigh, shin, ankle];
        }
        int[] front = AddLeg("frontLeg", puppet.FrontLeg, Channel.FrontX), back = AddLeg("backLeg", puppet.BackLeg,
            Channel.BackX);
        int[] body = [hip, torso, gust];

        var bind = Study(Bind);
        // Takes clips with no dot in their name and those ending in this look's style: a "bow"
        // look learns from names ending ".bow" but not ".fist". Null channels in a key are filled
        // from Rest.
        var examples = Clips.All.Where(c => c.Name.Split('.') is [_] || c.Name.EndsWith("." + look.Style,
            StringComparison.Ordinal))
            .SelectMany(clip => clip.Keys)
            .Select(key => Study([.. key.Zip(Rest(), (v, rest) => v ?? rest)]))
            .ToArray();
        void Fit(string name, int[] candidates)
        {
            // A look that lacks this cloth has no bind contour, so it gets no skin. The weights
            // are solved later, when Mesh asks for each vertex.
            if (bind.Contours.ContainsKey(name))
            {
                _skins[name] = new Skin(candidates, 30, v => FitWeights(v, name, candidates, bind, examples));
            }
        }
        // Each cloth may use only the bones listed for it: a panel its own leg, the underskirt
        // both legs, the rear panel just the ankles, apron and cape the body alone.
        Fit("frontPanel", [.. body, .. front]);
        Fit("backPanel", [.. body, .. back]);
        Fit("underskirt", [.. body, .. front, .. back]);
        Fit("rearPanel", [.. body, front[2], back[2]]);
        Fit("apron", body);
        Fit("cape", body);
    }

    /// <summary>
    /// Solves the bones and traces the puppet's cloth for the same pose, so both can be compared
    /// point by point.
    /// </summary>
    private Example Study(float[] pose)
    {
        var example = new Example([], new Matrix3x2[_bones.Count]);
        Posing.Solve([.. _bones], Bind, pose, null, example.World);
        var puppet = PuppetAt(pose);
        string? open = null;
        puppet.Cut = name => open = name;
        // PuppetAt took the travel out, but the bone matrices include it, so it is added back
        // here. A cut must name the piece before its contour arrives.
        puppet.Trace = contour => example.Contours[open!] = contour.Offset(P(pose[(int)Channel.X], 0));
        puppet.PaintCape();
        puppet.PaintLegsAndSkirt();
        return example;
    }

    /// <summary>
    /// The weights (summing to 1, possibly negative) with which the bones best carry a point to where the spline
    /// puppet's cloth takes it.
    /// </summary>
    private static float[] FitWeights(V point, string piece, int[] candidates, Example bind, Example[] examples)
    {
        // The same blend is applied to every example's contour, so a contour must keep its point
        // count and order in all poses.
        var blend = AsBlendOf(bind.Contours[piece], point);
        var n = candidates.Length;
        var system = new double[n, n + 1];
        var miss = new V[n];
        foreach (var example in examples)
        {
            var target = V.Zero;
            var contour = example.Contours[piece];
            for (var j = 0; j < blend.Length; j++)
            {
                target += contour[j] * blend[j];
            }
            for (var i = 0; i < n; i++)
            {
                // How far this bone alone would carry the point from its target. As the weights
                // sum to 1, the blended error is the weighted sum of these misses.
                miss[i] = V.Transform(point, example.World[candidates[i]]) - target;
            }
            for (var i = 0; i < n; i++)
            {
                for (var j = 0; j < n; j++)
                {
                    // Builds the matrix of the mean squared error, averaged so the number of
                    // examples does not change the strength of the term added below.
                    system[i, j] += V.Dot(miss[i], miss[j]) / examples.Length;
                }
            }
        }
        for (var i = 0; i < n; i++)
        {
            // It also keeps every pivot positive, so the elimination needs no row swaps. With
            // misses (2, 0) and (0, 4) in a single example the diagonal becomes 16 and 28, and the
            // final weights are about .64 and .36.
            system[i, i] += 12;   // keeps the weights small and smooth
            // Solving against a column of ones and then dividing by the sum gives the least error
            // among weights that sum to 1.
            system[i, n] = 1;
        }
        // Gauss-Jordan elimination: column i is cleared in all other rows, above and below, so
        // only the diagonal and the right side remain.
        for (var i = 0; i < n; i++)
        {
            for (var row = 0; row < n; row++)
            {
                if (row == i)
                {
                    continue;
                }
                var factor = system[row, i] / system[i, i];
                for (var j = i; j <= n; j++)
                {
                    system[row, j] -= factor * system[i, j];
                }
            }
        }
        var raw = Enumerable.Range(0, n).Select(i => system[i, n] / system[i, i]).ToArray();
        var sum = raw.Sum();
        return [.. raw.Select(w => (float)(w / sum))];
    }

    /// <summary>A point as a blend of contour points, mostly the near ones (affine moving least squares).</summary>
    private static float[] AsBlendOf(V[] contour, V point)
    {
        // Influence is 1 at the point itself, a quarter at 20 units and 1/25 at 40.
        var near = contour.Select(q => 1 / MathF.Pow((V.DistanceSquared(q, point) / 400) + 1, 2)).ToArray();
        float total = near.Sum(), xx = 0, xy = 0, yy = 0;
        var centre = V.Zero;
        for (var j = 0; j < near.Length; j++)
        {
            // Normalises the influences in place while summing, so from here on they add up to 1.
            centre += contour[j] * (near[j] /= total);
        }
        for (var j = 0; j < near.Length; j++)
        {
            var q = contour[j] - centre;
            xx += near[j] * q.X * q.X;
            xy += near[j] * q.X * q.Y;
            yy += near[j] * q.Y * q.Y;
        }
        var d = point - centre;
        // Solves the 2x2 spread matrix for the offset from the centre. Contour points all on one
        // line would make the divisor zero.
        var lever = P((yy * d.X) - (xy * d.Y), (xx * d.Y) - (xy * d.X)) / ((xx * yy) - (xy * xy));
        // The correction averages to zero, so the blend still sums to 1, and it reproduces the
        // point exactly on the given contour. Single entries can be negative.
        return [.. near.Select((w, j) => w * (1 + V.Dot(lever, contour[j] - centre)))];
    }

    /// <summary>
    /// Clips the area to the bitmap first, so callers may pass cells that reach over the edge.
    /// </summary>
    private static bool HasInk(SKBitmap bitmap, SKRectI area)
    {
        area.Intersect(bitmap.Info.Rect);
        ReadOnlySpan<byte> bytes = bitmap.GetPixelSpan();
        for (int y = area.Top, stride = bitmap.RowBytes; y < area.Bottom; y++)
        {
            for (var x = area.Left; x < area.Right; x++)
            {
                // Byte 3 of a pixel is alpha in the format set by Info. Alpha of 2 or less counts
                // as empty.
                if (bytes[(y * stride) + (x * 4) + 3] > 2)
                {
                    return true;
                }
            }
        }
        return false;
    }

    private static SKImageInfo Info(int width, int height) => new(width, height, SKColorType.Bgra8888,
        SKAlphaType.Premul);

    /// <summary>
    /// Paints one piece and trims it to its ink plus the gutter; null when it is empty (a bald man's hair).
    /// </summary>
    private Cutout? Rasterise(string name, int facing, SKPicture picture)
    {
        var page = SKRectI.Ceiling(SKMatrix.CreateScale(density, density).MapRect(picture.CullRect), true);
        // One pixel more than the gutter, so the trimmed rectangle can grow by the gutter again
        // and stay on the sheet.
        page.Inflate(Gutter + 1, Gutter + 1);
        using var sheet = new SKBitmap(Info(page.Width, page.Height));
        using (var canvas = new SKCanvas(sheet))
        {
            canvas.Clear();
            canvas.Translate(-page.Left, -page.Top);
            canvas.Scale(density);
            canvas.DrawPicture(picture);
        }
        var ink = sheet.Info.Rect;
        // Checking for ink here also guarantees that the four trimming loops below come to an end.
        if (!HasInk(sheet, ink) || !_skins.ContainsKey(name))
        {
            return null;
        }
        while (!HasInk(sheet, ink with { Bottom = ink.Top + 1 }))
        {
            ink.Top++;
        }
        while (!HasInk(sheet, ink with { Top = ink.Bottom - 1 }))
        {
            ink.Bottom--;
        }
        while (!HasInk(sheet, ink with { Right = ink.Left + 1 }))
        {
            ink.Left++;
        }
        while (!HasInk(sheet, ink with { Left = ink.Right - 1 }))
        {
            ink.Right--;
        }
        ink.Inflate(Gutter, Gutter);
        var trimmed = new SKBitmap();
        // The subset shares the sheet's memory, so it is copied before the sheet is disposed.
        sheet.ExtractSubset(trimmed, ink);
        var copy = trimmed.Copy();
        trimmed.Dispose();
        return new Cutout(name, facing, _skins[name], copy, page.Location + ink.Location);
    }

    /// <summary>Tallest first, each at the highest free corner.</summary>
    private (SKImage, Dictionary<Cutout, SKPointI>) Pack(List<Cutout> cutouts)
    {
        // About 1152 pixels at the default density, or wider if a single cutout needs it. At least
        // one cutout is required.
        var width = Math.Max((int)(density * 640), cutouts.Max(c => c.Pixels.Width));
        var taken = new List<SKRectI>();
        var places = new Dictionary<Cutout, SKPointI>();
        foreach (var cutout in cutouts.OrderByDescending(c => c.Pixels.Height).ThenBy(c => c.Name,
            StringComparer.Ordinal))
        {
            // Tries each bottom edge with each right edge, top to bottom and then left to right.
            // The lowest bottom at x 0 is free and wide enough, so First finds a place.
            var place = (from y in taken.Select(r => r.Bottom).Append(0).Order()
                         from x in taken.Select(r => r.Right).Append(0).Order()
                         select SKRectI.Create(x, y, cutout.Pixels.Width, cutout.Pixels.Height))
                .First(r => r.Right <= width && !taken.Any(r.IntersectsWith));
            taken.Add(place);
            places[cutout] = place.Location;
        }
        using var surface = SKSurface.Create(Info(width, taken.Max(r => r.Bottom)));
        surface.Canvas.Clear();
        foreach (var (cutout, at) in places)
        {
            using var image = SKImage.FromBitmap(cutout.Pixels);
            surface.Canvas.DrawImage(image, at.X, at.Y, SKSamplingOptions.Default);
        }
        return (surface.Snapshot(), places);
    }

    /// <summary>A grid over the piece, without the cells that hold no ink.</summary>
    private Piece Mesh(Cutout cutout, SKPointI place)
    {
        int width = cutout.Pixels.Width, height = cutout.Pixels.Height;
        // A piece 100 pixels wide at density 1.8 is 55.6 units; with cells of 30 that makes two
        // columns.
        var columns = (int)MathF.Ceiling(width / density / cutout.Skin.Cell);
        var rows = (int)MathF.Ceiling(height / density / cutout.Skin.Cell);
        List<float> points = [], texels = [], weights = [];
        List<ushort> triangles = [];
        Dictionary<(int, int), ushort> known = [];
        // Cells that share a corner share its vertex, so the mesh has no seams. Skin weights are
        // evaluated once per corner.
        ushort Vertex(int x, int y)
        {
            if (known.TryGetValue((x, y), out var index))
            {
                return index;
            }
            var at = P(cutout.Origin.X + x, cutout.Origin.Y + y) / density;
            points.AddRange([at.X, at.Y]);
            texels.AddRange([place.X + x, place.Y + y]);
            weights.AddRange(cutout.Skin.Weigh(at));
            // The count is read before the entry is added, so it equals the vertex's position in
            // the lists. Indices are 16 bits, which caps a piece at 65,536 vertices.
            return known[(x, y)] = (ushort)known.Count;
        }
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                // Neighbours compute their common edge from the same integer formula, so no gaps
                // appear: 100 pixels in three columns split at 0, 33, 66 and 100.
                var cell = new SKRectI(column * width / columns, row * height / rows, (column + 1) * width / columns,
                    (row + 1) * height / rows);
                // Ink up to one pixel outside the cell keeps it too, so lines along a border are
                // not cut off.
                if (!HasInk(cutout.Pixels, SKRectI.Inflate(cell, 1, 1)))
                {
                    continue;
                }
                // Corners run clockwise from the top left; both triangles share the diagonal from
                // a to c.
                ushort a = Vertex(cell.Left, cell.Top), b = Vertex(cell.Right, cell.Top);
                ushort c = Vertex(cell.Right, cell.Bottom), d = Vertex(cell.Left, cell.Bottom);
                triangles.AddRange([a, b, c, a, c, d]);
            }
        }
        return new Piece(cutout.Name, cutout.Facing, cutout.Skin.Bones, [.. points.Select(Round)], [.. texels],
            [.. weights.Select(Round)], [.. triangles],
            cutout.Name switch { "head" => Piece.Calm, "hurtHead" => Piece.Hurt, _ => "" });
    }

    /// <summary>Two decimals are finer than a pixel and keep the skeleton file small.</summary>
    private static float Round(float v) => MathF.Round(v, 2);
}

/// <summary>
/// Lets Bake add what Rasterise returns without testing for empty pieces at each call.
/// </summary>
internal static class CutoutLists
{
    public static void AddIfAny<T>(this List<T> list, T? item)
        where T : class
    {
        if (item != null)
        {
            list.Add(item);
        }
    }
}
