/*
 * Builds the catalogue of generated art and, on a full run, writes its list to ASSETS.md. Generate
 * creates one Catalog that the groups share, adds the fixed notes, runs the selected groups in
 * parallel and writes the list last. A section number links three places: the position in
 * Sections, the first argument of Note, and the number handed to a group's builder.
 */
using Tarnik.ArtGen.Backgrounds;
using Tarnik.ArtGen.Bosses;
using Tarnik.ArtGen.Core;
using Tarnik.ArtGen.Fx;
using Tarnik.ArtGen.Knives;
using Tarnik.ArtGen.Targets;

namespace Tarnik.ArtGen;

/// <summary>Runs every art group (in parallel: each has its own seeds, so the order of work does not matter).</summary>
public static class ArtRun
{
    /// <summary>
    /// Order matters: the index is the section number, so inserting a title in the middle means
    /// renumbering the notes and the groups too.
    /// </summary>
    private static readonly string[] Sections =
    [
        "Knives",
        "Logs and their break-up pieces",
        "Classic bosses",
        "Challenge bosses: tintable figures and heads",
        "On the target: obstacles and flying coins",
        "Effects: marks, particles, knife markers, portal",
        "Screen effects",
        "Backgrounds",
    ];

    /// <summary>What the scene code must know beyond names and sizes.</summary>
    private static void AddNotes(Catalog cat)
    {
        // These texts repeat values held in the drawing code, such as pivots, radii and names, so
        // a change there has to be carried over here by hand.
        cat.Note(0, "A knife picture points up; its pivot is the blade's tip (pivotY 1, pivotX = tip x / w). Shapes \"blade\" and \"handle\" are convex outlines of at most 8 points in sprite pixels (y down); the blade outline's top point is the tip.");
        cat.Note(1, "Logs are 340×340 with the rim at radius 165 px (1.65 units), centre pivot. Suggested key colour of a log (cDefaultKilledColor): #D9A366.");
        // The piece offsets are the exception: PieceTable supplies them when the note is added.
        cat.Note(1, "Break-up: Atlas_LogPieces_i holds piece_0..piece_3 of log i; the rectangles and pivots are identical in every piece atlas, so swapping the texture swaps the wood. Each piece's pivot is its centre of area; put piece k at the log's centre plus its offset (turned with the log), then fling it outward. " + LogArt.PieceTable() + ".");
        cat.Note(3, "A challenge boss figure is drawn at the target's centre, scale 1, every part at local position 0 (each part's pivot is the figure's centre). Draw order back to front: avatar_<id>_2, avatar_<id>_0, avatar_<id>_1, avatar_<id>_3, avatar_<id>_face. BossAvatar.lstBodyParts = [part 0, part 1, part 2, part 3], so avatarcolor_0/1/2 and keycolor tint parts 0/1/2/3; the face is untinted and not in the list. Parts are white and greys: the tint multiplies them.");
        cat.Note(3, "Heads xboss_<id> are the figures tinted with the boss table's colours at the time of drawing (tools/ArtGen/Bosses/BossArt.cs, Colors).");
        cat.Note(4, "Obstacle ids (CONTENT.md): 0 hinder_coin (drawn in front, depth -2), 1 hinder_grenade, 2 hinder_snow, 3 hinder_apple, 4 hinder_poison, 5 hinder_timescale. Pivot (0.5, 0.14): placed on a slot marker with up pointing outward, the picture rests on the rim. Shape \"hit\" is the obstacle's collider (radius about 0.44 units). coin_apple / coin_gold are the flying coins (Coin3D).");
        cat.Note(5, "Cracks: crack_0..2 for ordinary hits, crack_last_0..1 for the second-to-last knife; pivot at the knife's entry point, placed with the knife's rotation. Explosion marks: scorch_0..1 (turn them at random). Grenade explosion templates: blast_0..2. Log break-up particles: chip_0..5; boss break-up: glow or star tinted with the key colour. Knife burst before a boss: glass_crack_0..1 are the crack decals (SRFadeOut). Knife marker (KnifeFX): knifefx_ring (objRing, slow motion), knifefx_last (objLast, aura at the knife's middle), knifefx_tail (objTail, pivot at its top, hangs below the handle).");
        cat.Note(7, "Background scenes by scene_idx: 0 bg_castle, 1 bg_forest, 2 bg_kitchen, 3 bg_sea, 4 the common background (bg_common_0..14, picture 14 festive). All 1080×1920, centre pivot at the camera's centre.");
        // World values follow from 100 pixels per unit with the origin at the picture's centre:
        // rail row 70 in a picture 1920 high gives (960 - 70) / 100 = 8.9.
        cat.Note(7, "Kitchen objects hang from the rail at y 70 px (world y 8.9); suggested hooks at world x -4.0 (pan), -2.4 (whisk), -0.9 (ladle), 0.9 (garlic), 2.4 (spatula), 4.0 (pot). Sea-grass roots on the sand around world y -7.6 at x -4.3, -2.6, 2.8, 4.4.");
    }

    public static void Generate(string assetsRoot, HashSet<string>? only)
    {
        var cat = new Catalog(assetsRoot);
        // The work sits inside lambdas, so a group that is not selected paints nothing. The names
        // are what the filter is matched against.
        var groups = new List<(string Name, Action Run)>
        {
            ("knives", () => KnifeArt.Build(cat, 0)),
            ("logs", () => LogArt.Build(cat, 1)),
            ("classic", () => BossArt.BuildClassic(cat, 2)),
            ("challenge", () => BossArt.BuildChallenge(cat, 3)),
            ("pickups", () => cat.Atlas(4, "Graphic/Atlas_Target", "obstacles on the target and the flying coins", Pickups.All())),
            ("fx", () => cat.Atlas(5, "Graphic/Atlas_Fx", "marks on the target, particles, knife markers, skip portal", Effects.All())),
            ("screen", () => ScreenFx.Build(cat, 6)),
            ("backgrounds", () => BackgroundArt.Build(cat, 7)),
        };

        // A null filter selects all groups. Otherwise the set's own comparer decides whether case
        // matters, and a name without a group selects nothing.
        var todo = groups.FindAll(g => only == null || only.Contains(g.Name));
        AddNotes(cat);
        // Blocks until the selected groups have finished. If one throws, the exception leaves
        // Generate here and the list is not written.
        Parallel.ForEach(todo, g => g.Run());
        // A partial run has only some of the entries in its catalogue, so writing the list then
        // would drop the other groups from ASSETS.md.
        if (only == null)
        {
            cat.WriteList(Path.Combine(assetsRoot, "ASSETS.md"), Sections);
        }
    }
}
