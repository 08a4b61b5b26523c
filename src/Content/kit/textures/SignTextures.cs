/*
 * Paints road sign faces, place-name boards, number plates, shop boards and menus as lazy
 * textures. Face and Cached look a key up in a static dictionary and, on a miss, store a texture
 * from Painter.Lazy; the paint delegate runs only when that texture is painted, not during the
 * call. For a sign, DrawFace asks ShapeOf for the shape, lays nested fills through Filled and
 * Outline, chooses the ink and passes it to Symbol, which draws on top. Later strokes cover
 * earlier ones throughout, so the order of drawing calls matters.
 */
using SkiaSharp;
using VezRanger.Engine;

namespace VezRanger.Content.Kit.Textures;

/// <summary>The shapes road signs come in.</summary>
public enum SignShape
{
    Triangle,
    InvertedTriangle,
    Circle,
    Square,
    Diamond,
    Octagon,
}

/// <summary>The road signs of the region.</summary>
public enum RoadSign
{
    Danger,
    Curve,
    Animals,
    RailwayCrossing,
    RoadWorks,
    Pedestrians,
    SpeedLimit,
    NoEntry,
    NoOvertaking,
    NoParking,
    AheadOnly,
    TurnRight,
    Parking,
    Fuel,
    Hospital,
    Service,
    GiveWay,
    Stop,
    Priority,
}

/// <summary>Faces of signs and number plates, painted with their symbols and Cyrillic text when first drawn.</summary>
public static class SignTextures
{
    /// <summary>
    /// Symbol mixes offsets from half this size with plain pixel numbers such as 92 or 184, so its
    /// drawings line up only while this stays 256.
    /// </summary>
    const int Size = 256;

    /// <summary>
    /// Parking, Fuel, Hospital, Service and Pedestrians reach the default arm. A new RoadSign
    /// without an arm here also becomes a square, which DrawFace paints blue with a white rim.
    /// </summary>
    public static SignShape ShapeOf(RoadSign sign) =>
        sign switch
        {
            RoadSign.Danger or RoadSign.Curve or RoadSign.Animals or RoadSign.RailwayCrossing or RoadSign.RoadWorks => SignShape.Triangle,
            RoadSign.SpeedLimit
            or RoadSign.NoEntry
            or RoadSign.NoOvertaking
            or RoadSign.NoParking
            or RoadSign.AheadOnly
            or RoadSign.TurnRight => SignShape.Circle,
            RoadSign.GiveWay => SignShape.InvertedTriangle,
            RoadSign.Stop => SignShape.Octagon,
            RoadSign.Priority => SignShape.Diamond,
            _ => SignShape.Square,
        };

    /// <summary>Outline of a shape in the picture's pixels, clockwise on the picture.</summary>
    public static SKPoint[] Outline(SignShape shape, float inset = 0f)
    {
        // The centre serves for both x and y. The 6 px margin keeps the shape off the picture's
        // edge, so r is 122 with no inset and 96 with an inset of 26.
        float c = Size / 2f,
            r = Size / 2f - 6 - inset;
        // The inset shortens r, so a shape shrinks towards the centre and its rim need not be
        // equally wide all round: at inset 26 a triangle's tip moves 26 px but its base only 0.78
        // of that, about 20 px. The octagon's half step of 22.5 degrees puts flat sides at top,
        // bottom, left and right. A circle is a polygon of 32 points.
        return shape switch
        {
            SignShape.Triangle => [new(c, c - r), new(c + r * 0.94f, c + r * 0.78f), new(c - r * 0.94f, c + r * 0.78f)],
            SignShape.InvertedTriangle => [new(c - r * 0.94f, c - r * 0.78f), new(c + r * 0.94f, c - r * 0.78f), new(c, c + r)],
            SignShape.Diamond => [new(c, c - r), new(c + r, c), new(c, c + r), new(c - r, c)],
            SignShape.Octagon => [.. Enumerable.Range(0, 8).Select(i => Around(c, r / MathF.Cos(MathF.PI / 8) * 0.93f, (i + 0.5f) * 45f))],
            SignShape.Square => [new(c - r, c - r), new(c + r, c - r), new(c + r, c + r), new(c - r, c + r)],
            _ => [.. Enumerable.Range(0, 32).Select(i => Around(c, r, i * 360f / 32))],
        };
    }

    static SKPoint Around(float c, float r, float degrees)
    {
        // Zero degrees points right, and since y grows downwards on the picture, growing angles
        // run clockwise: 90 degrees gives the point straight below the centre.
        float a = degrees * MathX.Deg2Rad;
        return new SKPoint(c + r * MathF.Cos(a), c + r * MathF.Sin(a));
    }

    static readonly Dictionary<string, Texture> faces = [];

    /// <summary>The face of a road sign; <paramref name="number"/> is the speed on a limit sign.</summary>
    public static Texture Face(RoadSign sign, int number = 60)
    {
        // Only a speed limit shows its number, so only its key holds it: limits of 60 and 90 get
        // two textures, while a Stop sign shares one whatever number is passed.
        string key = sign == RoadSign.SpeedLimit ? $"{sign} {number}" : sign.ToString();
        if (!faces.TryGetValue(key, out var t))
            faces[key] = t = Painter.Lazy("sign " + key, Size, Size, (c, _) => DrawFace(c, sign, number), repeat: false);
        return t;
    }

    /// <summary>
    /// Paints the whole shape in the rim colour first, then a smaller copy in the face colour, so
    /// the rim is what the second fill leaves uncovered. The ink starts black and turns white where
    /// the face is blue or red, except on NoParking and NoEntry, whose symbols bring their own
    /// colours.
    /// </summary>
    static void DrawFace(SKCanvas c, RoadSign sign, int number)
    {
        var shape = ShapeOf(sign);
        var ink = Palette.SignBlack;
        switch (shape)
        {
            case SignShape.Triangle:
            case SignShape.InvertedTriangle:
                Filled(c, shape, 0, Palette.SignRed);
                Filled(c, shape, 26, Palette.SignWhite);
                break;
            // The guarded circle cases must stand before the plain one, which would otherwise take
            // these signs and give them a red rim.
            case SignShape.Circle when sign is RoadSign.AheadOnly or RoadSign.TurnRight:
                Filled(c, shape, 0, Palette.SignWhite);
                Filled(c, shape, 6, Palette.SignBlue);
                ink = Palette.SignWhite;
                break;
            case SignShape.Circle when sign == RoadSign.NoParking:
                Filled(c, shape, 0, Palette.SignRed);
                Filled(c, shape, 22, Palette.SignBlue);
                break;
            case SignShape.Circle:
                Filled(c, shape, 0, Palette.SignRed);
                // NoEntry gets red on red, which makes one solid disc for the white bar that
                // Symbol adds.
                Filled(c, shape, 26, sign == RoadSign.NoEntry ? Palette.SignRed : Palette.SignWhite);
                break;
            case SignShape.Octagon:
                Filled(c, shape, 0, Palette.SignWhite);
                Filled(c, shape, 8, Palette.SignRed);
                ink = Palette.SignWhite;
                break;
            case SignShape.Diamond:
                Filled(c, shape, 0, Palette.SignWhite);
                Filled(c, shape, 22, Palette.SignYellow);
                break;
            default:
                Filled(c, shape, 0, Palette.SignWhite);
                Filled(c, shape, 6, Palette.SignBlue);
                ink = Palette.SignWhite;
                break;
        }
        Symbol(c, sign, number, ink);
    }

    static void Filled(SKCanvas c, SignShape shape, float inset, Rgba color)
    {
        using var p = Painter.Fill(color);
        Painter.Path(c, Outline(shape, inset), p);
    }

    /// <summary>
    /// Draws over the fills that DrawFace has laid. GiveWay and Priority have no case, since their
    /// shape and colours make the whole face. Most cases use the given ink; those needing other
    /// colours make their own paints.
    /// </summary>
    static void Symbol(SKCanvas c, RoadSign sign, int number, Rgba ink)
    {
        using var fill = Painter.Fill(ink);
        using var line = Painter.Stroke(ink, 12f);
        float m = Size / 2f;
        switch (sign)
        {
            case RoadSign.Danger:
                c.DrawRoundRect(SKRect.Create(m - 9, 92, 18, 70), 6, 6, fill);
                c.DrawCircle(m, 184, 10, fill);
                break;
            case RoadSign.Curve:
                // The line ends at y = 108, inside the arrowhead that spans 84 to 118, so no gap
                // shows between them.
                Painter.Path(c, [new(m - 26, 200), new(m - 26, 150), new(m + 18, 120), new(m + 18, 108)], line, close: false);
                Painter.Path(c, [new(m + 18, 84), new(m + 42, 118), new(m - 6, 118)], fill);
                break;
            case RoadSign.Animals:
                // A leaping deer: body, neck and head, legs and antlers.
                c.DrawOval(new SKRect(m - 50, 140, m + 30, 170), fill);
                Painter.Path(c, [new(m + 20, 148), new(m + 44, 118), new(m + 56, 124), new(m + 32, 156)], fill);
                using (var thin = Painter.Stroke(ink, 7f))
                {
                    c.DrawLine(m - 40, 162, m - 62, 196, thin);
                    c.DrawLine(m - 30, 164, m - 20, 198, thin);
                    c.DrawLine(m + 12, 164, m + 36, 192, thin);
                    c.DrawLine(m + 20, 160, m + 46, 178, thin);
                    c.DrawLine(m + 46, 118, m + 40, 94, thin);
                    c.DrawLine(m + 42, 104, m + 54, 96, thin);
                }
                break;
            case RoadSign.RailwayCrossing:
                // A steam engine, as on unguarded crossings.
                c.DrawRect(SKRect.Create(m - 52, 138, 70, 40), fill);
                c.DrawRect(SKRect.Create(m + 18, 118, 34, 60), fill);
                c.DrawRect(SKRect.Create(m - 42, 116, 14, 22), fill);
                foreach (float x in (ReadOnlySpan<float>)[m - 36, m - 6, m + 30])
                    c.DrawCircle(x, 186, 11, fill);
                break;
            case RoadSign.RoadWorks:
                c.DrawCircle(m - 8, 104, 12, fill);
                Painter.Path(c, [new(m - 22, 120), new(m + 4, 120), new(m + 14, 170), new(m - 30, 170)], fill);
                using (var thin = Painter.Stroke(ink, 8f))
                {
                    c.DrawLine(m - 22, 170, m - 32, 200, thin);
                    c.DrawLine(m + 6, 170, m + 14, 200, thin);
                    c.DrawLine(m + 2, 130, m + 46, 196, thin);
                }
                Painter.Path(c, [new(m + 30, 190), new(m + 70, 196), new(m + 56, 172)], fill);
                break;
            case RoadSign.Pedestrians:
                {
                    // Brings its own white triangle and black figure, because the ink for a square
                    // sign is white and would vanish on the triangle.
                    using var white = Painter.Fill(Palette.SignWhite);
                    Painter.Path(c, [new(m, 40), new(m + 90, 196), new(m - 90, 196)], white);
                    var black = Palette.SignBlack;
                    using var bf = Painter.Fill(black);
                    using var bl = Painter.Stroke(black, 9f);
                    c.DrawCircle(m + 4, 98, 11, bf);
                    c.DrawLine(m, 112, m - 8, 150, bl);
                    c.DrawLine(m - 8, 150, m - 30, 184, bl);
                    c.DrawLine(m - 8, 150, m + 18, 184, bl);
                    c.DrawLine(m - 2, 122, m - 26, 140, bl);
                    c.DrawLine(m - 2, 122, m + 22, 138, bl);
                    using var stripes = Painter.Fill(black);
                    // Four stripes of 20 px start at x = 64, 98, 132 and 166, leaving gaps of 14
                    // px.
                    for (int i = 0; i < 4; i++)
                        c.DrawRect(SKRect.Create(m - 64 + i * 34, 184, 20, 8), stripes);
                }
                break;
            case RoadSign.SpeedLimit:
                // The white disc is 192 px across at its widest; the limit of 150 makes
                // Painter.Text shrink a long number before it reaches the red ring.
                Painter.Text(c, number.ToString(), m, m + 34, 100, ink, 150);
                break;
            case RoadSign.NoEntry:
                using (var white = Painter.Fill(Palette.SignWhite))
                    c.DrawRect(SKRect.Create(m - 84, m - 18, 168, 36), white);
                break;
            case RoadSign.NoOvertaking:
                // The car centres are 72 px apart and DrawCar is 60 px wide at its widest, so 12
                // px of white stay between the red car on the left and the black one on the right.
                DrawCar(c, m - 36, Palette.SignRed);
                DrawCar(c, m + 36, Palette.SignBlack);
                break;
            case RoadSign.NoParking:
                // The ends lie about 99 px from the centre, where the blue disc ends at 100, so
                // the slash meets the red ring. Its width of 22 matches the ring's.
                using (var red = Painter.Stroke(Palette.SignRed, 22f))
                    c.DrawLine(m - 70, m - 70, m + 70, m + 70, red);
                break;
            case RoadSign.AheadOnly:
                c.DrawRect(SKRect.Create(m - 12, 110, 24, 100), fill);
                Painter.Path(c, [new(m, 46), new(m + 46, 114), new(m - 46, 114)], fill);
                break;
            case RoadSign.TurnRight:
                Painter.Path(c, [new(m - 50, 200), new(m - 50, 110), new(m + 20, 110)], line, close: false);
                // Lies over the upright part of the line, both centred on x = 78, and widens it
                // from 12 to 24 px.
                c.DrawRect(SKRect.Create(m - 62, 110, 24, 96), fill);
                Painter.Path(c, [new(m + 70, 110), new(m + 10, 66), new(m + 10, 154)], fill);
                break;
            case RoadSign.Parking:
                Painter.Text(c, "P", m, m + 56, 170, ink, 200);
                break;
            case RoadSign.Fuel:
                Pictogram(c, m, PictogramKind.Fuel);
                break;
            case RoadSign.Hospital:
                Pictogram(c, m, PictogramKind.Hospital);
                break;
            case RoadSign.Service:
                Pictogram(c, m, PictogramKind.Service);
                break;
            case RoadSign.Stop:
                // The red octagon inside its rim is about 212 px from side to side, so text held
                // to 196 keeps some 8 px clear at each end.
                Painter.Text(c, "STOP", m, m + 24, 74, ink, 196);
                break;
        }
    }

    enum PictogramKind
    {
        Fuel,
        Hospital,
        Service,
    }

    // An information sign keeps a white panel in its lower part for the pictogram, as service signs do.
    static void Pictogram(SKCanvas c, float m, PictogramKind kind)
    {
        // The panel goes down first, since the pictograms are black or red on it, and the same
        // white paint later cuts the pump's window and the spanner's jaw.
        using var white = Painter.Fill(Palette.SignWhite);
        c.DrawRect(SKRect.Create(40, 60, 176, 150), white);
        using var black = Painter.Fill(Palette.SignBlack);
        switch (kind)
        {
            case PictogramKind.Fuel:
                c.DrawRoundRect(SKRect.Create(m - 44, 80, 60, 110), 6, 6, black);
                c.DrawRect(SKRect.Create(m - 34, 92, 40, 30), white);
                using (var hose = Painter.Stroke(Palette.SignBlack, 8f))
                    Painter.Path(
                        c,
                        [new(m + 16, 110), new(m + 40, 110), new(m + 40, 170), new(m + 52, 170), new(m + 52, 120)],
                        hose,
                        close: false
                    );
                break;
            case PictogramKind.Hospital:
                using (var red = Painter.Fill(Palette.SignRed))
                {
                    // Both bars are 106 by 36 px and centred on (128, 135), the middle of the
                    // white panel, so they form an even cross.
                    c.DrawRect(SKRect.Create(m - 18, 82, 36, 106), red);
                    c.DrawRect(SKRect.Create(m - 53, 117, 106, 36), red);
                }
                break;
            default:
                using (var spanner = Painter.Stroke(Palette.SignBlack, 18f))
                    c.DrawLine(m - 40, 184, m + 30, 100, spanner);
                c.DrawCircle(m + 38, 92, 22, black);
                // Must come after the black head: set 8 px right and 8 px up from its centre, it
                // cuts the hollow of the jaw out of it.
                c.DrawCircle(m + 46, 84, 10, white);
                break;
        }
    }

    static void DrawCar(SKCanvas c, float x, Rgba color)
    {
        using var p = Painter.Fill(color);
        c.DrawRoundRect(SKRect.Create(x - 24, 100, 48, 70), 10, 10, p);
        c.DrawRect(SKRect.Create(x - 30, 150, 60, 40), p);
    }

    /// <summary>
    /// Shared by the place names, plates, shop boards and menus; the word that opens each key keeps
    /// the kinds apart. Entries are not removed, so each new text adds a texture that stays.
    /// </summary>
    static readonly Dictionary<string, Texture> boards = [];

    /// <summary>A lazy picture by its key, painted once however many signs show it.</summary>
    static Texture Cached(string key, int width, int height, Action<SKCanvas> paint)
    {
        // On a hit the paint delegate passed in is dropped and the first texture returned, so a
        // key must hold everything that changes the picture. It is also the texture's name.
        if (!boards.TryGetValue(key, out var t))
            boards[key] = t = Painter.Lazy(key, width, height, (c, _) => paint(c), repeat: false);
        return t;
    }

    /// <summary>
    /// A place-name board as at a settlement's edge: the name in black on white, its form in the other language under
    /// it, crossed out in red where the road leaves.
    /// </summary>
    public static Texture PlaceName(string name, string second, bool leaving = false)
    {
        // The entering and leaving boards of one place differ only by the red line, so the key
        // ends in "in" or "out" to keep them two textures.
        return Cached(
            $"place {name} {second} {(leaving ? "out" : "in")}",
            512,
            160,
            c =>
            {
                c.Clear(Palette.SignWhite.Sk());
                using (var border = Painter.Stroke(Palette.SignBlack, 8f))
                    c.DrawRoundRect(SKRect.Create(10, 10, 492, 140), 10, 10, border);
                Painter.Text(c, name.ToUpperInvariant(), 256, 92, 66, Palette.SignBlack, 450);
                Painter.Text(c, second, 256, 132, 28, Palette.SignBlack.Shade(1.6f), 420, bold: false);
                if (leaving)
                    using (var red = Painter.Stroke(Palette.SignRed, 12f))
                        c.DrawLine(30, 140, 482, 20, red);
            }
        );
    }

    /// <summary>A number plate: letters and digits, the region and the flag, black on white.</summary>
    public static Texture NumberPlate(string number, string region)
    {
        return Cached(
            $"plate {number} {region}",
            512,
            112,
            c =>
            {
                c.Clear(Palette.SignWhite.Sk());
                using var border = Painter.Stroke(Palette.SignBlack, 6f);
                c.DrawRoundRect(SKRect.Create(4, 4, 504, 104), 10, 10, border);
                c.DrawLine(392, 4, 392, 108, border);
                // The divider at x = 392 splits the plate. The number, centred on 198 and at most
                // 370 wide, stays between 13 and 383; the region, centred on 450 and at most 100
                // wide, between 400 and 500.
                Painter.Text(c, number, 198, 88, 84, Palette.SignBlack, 370);
                Painter.Text(c, region, 450, 64, 50, Palette.SignBlack, 100);
                // The flag and the country letters under the region.
                float y = 76;
                // Three bands of 6 px stack from y = 76 down to 94. The first is a shade of white
                // rather than the plate's own white, so that it can be told from the background.
                foreach (var color in (ReadOnlySpan<Rgba>)[Palette.SignWhite.Shade(0.9f), Palette.SignBlue, Palette.SignRed])
                {
                    using var band = Painter.Fill(color);
                    c.DrawRect(SKRect.Create(404, y, 22, 6), band);
                    y += 6;
                }
                Painter.Text(c, "RUS", 466, 96, 22, Palette.SignBlack, 60);
            }
        );
    }

    /// <summary>A flat board with a line of text, for shop fronts and boards: light text on a colour.</summary>
    public static Texture Board(string text, Rgba background, Rgba ink)
    {
        return Cached(
            $"board {text} {background.ToHex()} {ink.ToHex()}",
            512,
            96,
            c =>
            {
                c.Clear(background.Sk());
                Painter.Text(c, text, 256, 68, 60, ink, 480);
            }
        );
    }

    /// <summary>A cafe's menu board: its title over a list of dishes in two columns, chalk on a dark board in a wooden frame.</summary>
    public static Texture MenuBoard(string title, IReadOnlyList<string> dishes)
    {
        // The key is built from the dishes now, but the delegate reads the list when the texture
        // is painted, so the caller must leave the list unchanged until then.
        return Cached(
            $"menu {title} {string.Join("|", dishes)}",
            512,
            188,
            c =>
            {
                c.Clear(Palette.LogWoodDark.Sk());
                using (var board = Painter.Fill(new Rgba(0.17f, 0.22f, 0.2f)))
                    c.DrawRoundRect(SKRect.Create(8, 8, 496, 172), 6, 6, board);
                Painter.Text(c, title, 256, 50, 38, Palette.SignYellow, 460);
                // Rounds up, so that an odd dish goes to the left column: five dishes give three
                // rows, with 0 to 2 on the left and 3 and 4 on the right. An empty list gives zero
                // rows, but the loop with the remainder by rows then never runs.
                int rows = (dishes.Count + 1) / 2;
                for (int i = 0; i < dishes.Count; i++)
                {
                    // Baselines fall at 92, 130 and 168 in a picture 188 px high, so there is room
                    // for three rows, or six dishes. The width limit of 230 keeps the columns, 244
                    // px apart, from touching.
                    float x = i < rows ? 134 : 378,
                        y = 92 + (i % rows) * 38;
                    Painter.Text(c, dishes[i], x, y, 34, Palette.SignWhite, 230);
                }
            }
        );
    }
}
