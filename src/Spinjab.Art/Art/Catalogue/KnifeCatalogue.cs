/*
 * Holds the look of each shop knife as a fixed table of KnifeDesign values, addressed by catalogue
 * index. Six private methods each build one page group: they start from one or more template
 * designs and derive the entries with "with" expressions, so an entry names only what differs from
 * its template. Build joins the groups in page order, checks the total against Count and stamps
 * each design with its position as Seed. This happens once, when the static table is initialised;
 * after that, Design only reads from the array. An entry's place in its list therefore decides its
 * index, and moving or inserting one shifts those after it.
 */
using Spinjab.Engine.Rendering;

namespace Spinjab.Content.Art.Catalogue;

/// <summary>
/// The designs of the shop's 114 knives, in catalogue order, one shop page group after another: daggers; kitchen and
/// hunting knives; blades of gems, fire and crystal; sleek modern knives; ornate trophies of the bosses; and exotic
/// blades from the challenges. Within a group every knife differs in outline, size or hilt, not only in colour.
/// </summary>
public static class KnifeCatalogue
{
    /// <summary>
    /// The sum of the group sizes: 24 daggers and five groups of 18, so 24 + 5 * 18 = 114. Build
    /// compares the joined lists with this number, so adding or removing a design means changing it
    /// too. As a constant it is compiled into the code that reads it, and reading it does not cause
    /// the table to be built.
    /// </summary>
    public const int Count = 114;

    /// <summary>
    /// Filled by the static initialiser, which the runtime runs once and guards against concurrent
    /// first use, so no lock is needed here. If Build throws, the caller sees a
    /// TypeInitializationException with the real error inside, and later uses of the table fail the
    /// same way until the process restarts.
    /// </summary>
    private static readonly KnifeDesign[] Designs = Build();

    /// <summary>
    /// Valid indexes run from 0 to Count - 1, that is 0 to 113. Nothing is clamped or wrapped: a
    /// negative index or 114 throws IndexOutOfRangeException. Index 0 gives the plain dagger and
    /// index 24 the first kitchen knife.
    /// </summary>
    public static KnifeDesign Design(int catalogueIndex) => Designs[catalogueIndex];

    /// <summary>
    /// Runs only from the initialiser of Designs, so it must not read Designs itself, which is
    /// still null at that point. It calls the group methods, which depend on no static field of
    /// this class.
    /// </summary>
    private static KnifeDesign[] Build()
    {
        // The order of the spreads is what gives each group its index range: 0, 24, 42, 60, 78 and
        // 96 are the starting points. Swapping two calls would still produce 114 designs and pass
        // the check below, but it would put other knives under the same indexes.
        KnifeDesign[] all = [.. Daggers(), .. Knives(), .. Specials(), .. Modern(), .. Trophies(), .. Exotics()];
        // Stops a miscounted list at start-up instead of letting the indexes drift unnoticed. Only
        // the total is compared, so the size of each single group is kept by its own list: one
        // entry too many in one group and one too few in the next still add up to 114, with the
        // boundary between them moved by one.
        if (all.Length != Count)
            throw new InvalidOperationException($"The knife catalogue has {all.Length} designs, not {Count}.");
        // Gives each design a Seed equal to its catalogue index, so no two entries share one, even
        // where their other values come from the same template. The "with" expression makes a
        // changed copy, which has to be stored back into its slot; the loop is indexed for that
        // reason. A Seed written in one of the group lists would be overwritten here. The third
        // kitchen-group entry, for example, sits at 24 + 2 and gets Seed 26.
        for (var i = 0; i < all.Length; i++)
            all[i] = all[i] with { Seed = i };
        // The array is kept only in the private field, and callers receive single designs through
        // Design, so code outside the class cannot replace or reorder entries.
        return all;
    }

    /// <summary>
    /// These four shorthands take the middle shade of a gem tone, because Jewel holds one Color
    /// while fields such as BladeTone hold a whole tone with light, middle and dark shades. They
    /// are computed properties on purpose of order: static fields declared below Designs would
    /// still have their default value while Build runs, and the jewels would lose their colour.
    /// Keep them as properties, or move them above Designs if they become fields.
    /// </summary>
    private static Color Ruby => KnifeTones.Ruby.Mid;
    /// <summary>
    /// Inside this class the bare name means the single Color, while KnifeTones.Sapphire means the
    /// full tone. The entry at index 52 uses both: the full tone for its blade and this shade for
    /// its jewel.
    /// </summary>
    private static Color Sapphire => KnifeTones.Sapphire.Mid;
    /// <summary>
    /// Read afresh on each use, so a change to the middle shade of the emerald tone reaches both
    /// the jewels and the blades made from that tone, such as index 48, which has the two together.
    /// </summary>
    private static Color Emerald => KnifeTones.Emerald.Mid;
    /// <summary>
    /// Paired with purple grips in several entries, for example 23, 45 and 85. Jewels outside the
    /// four gem shades are written out where they are used, as at 56, 82 and 92.
    /// </summary>
    private static Color Amethyst => KnifeTones.Amethyst.Mid;

    // Page group "Draggers", 0 to 23: double-edged blades, from the plain starting dagger to jewelled ones.
    private static KnifeDesign[] Daggers()
    {
        // This template sets nothing, so the starting dagger is exactly what the defaults of
        // KnifeDesign describe. Changing one of those defaults changes this knife and also every
        // entry in the catalogue whose template and own list leave that value out. Index 9, for
        // instance, names no blade form, width or end, so it has the starting dagger's blade with
        // a fuller added.
        var dagger = new KnifeDesign();
        // This group comes first, so a position in the list is the catalogue index itself. Blade
        // width and end are chosen together: the thin stilettos and spikes, 9 to 13 wide, end
        // between 114 and 124, while the blades 24 to 26 wide that set an end stop between 96 and
        // 108. Entries with a gem pommel (9, 15 and 23) also name a Jewel, since the template
        // gives none.
        return
        [
            dagger,
            dagger with { BladeWidth = 22f, Fuller = true, GuardTone = KnifeTones.Silver, Handle = HandleForm.Rings, HandleTone = KnifeTones.Leather, TrimTone = KnifeTones.Silver, Pommel = PommelForm.Ball, PommelTone = KnifeTones.Silver },
            dagger with { Blade = BladeForm.Stiletto, BladeWidth = 11f, BladeEnd = 118f, BladeTone = KnifeTones.Chrome, Guard = GuardForm.Quillons, GuardWidth = 34f, GuardTone = KnifeTones.Silver, Handle = HandleForm.Twisted, HandleTone = KnifeTones.Silver, HandleWidth = 14f, Pommel = PommelForm.Ball, PommelTone = KnifeTones.Silver },
            dagger with { Blade = BladeForm.Leaf, BladeWidth = 24f, BladeTone = KnifeTones.Bronze, GuardTone = KnifeTones.Bronze, GuardWidth = 30f, Handle = HandleForm.Cord, HandleTone = KnifeTones.Leather, HandleWidth = 14f, Pommel = PommelForm.Crescent, PommelTone = KnifeTones.Bronze },
            dagger with { BladeWidth = 18f, Guard = GuardForm.Drooping, GuardTone = KnifeTones.Gunmetal, Handle = HandleForm.Wrapped, HandleTone = KnifeTones.BlackGrip, TrimTone = KnifeTones.RedGrip, PommelTone = KnifeTones.Gunmetal },
            dagger with { Blade = BladeForm.Kris, BladeWidth = 18f, BladeEnd = 114f, Finish = BladeFinish.Damascus, Guard = GuardForm.Winged, Handle = HandleForm.Smooth, HandleTone = KnifeTones.Horn, HandleWidth = 17f },
            dagger with { BladeWidth = 24f, BladeEnd = 100f, Guard = GuardForm.Quillons, GuardWidth = 42f, GuardTone = KnifeTones.Bronze, Handle = HandleForm.Rings, HandleTone = KnifeTones.Leather, TrimTone = KnifeTones.Bronze, Pommel = PommelForm.Ball, PommelTone = KnifeTones.Bronze },
            dagger with { Blade = BladeForm.Leaf, BladeWidth = 20f, BladeEnd = 106f, BladeTone = KnifeTones.DarkSteel, Guard = GuardForm.Disc, GuardWidth = 26f, GuardTone = KnifeTones.Gunmetal, Handle = HandleForm.Smooth, HandleTone = KnifeTones.Ebony, PommelTone = KnifeTones.Gunmetal },
            dagger with { Blade = BladeForm.Stiletto, BladeWidth = 13f, BladeEnd = 114f, BladeTone = KnifeTones.DarkSteel, GuardWidth = 30f, GuardTone = KnifeTones.Silver, Handle = HandleForm.Wrapped, HandleTone = KnifeTones.BlueGrip, TrimTone = KnifeTones.Silver, HandleWidth = 15f, PommelTone = KnifeTones.Silver },
            dagger with { Fuller = true, Guard = GuardForm.Winged, GuardTone = KnifeTones.Silver, Handle = HandleForm.Grooved, HandleTone = KnifeTones.RedGrip, Pommel = PommelForm.Gem, PommelTone = KnifeTones.Silver, Jewel = Ruby },
            dagger with { Blade = BladeForm.Kris, BladeWidth = 16f, BladeEnd = 116f, GuardTone = KnifeTones.Bronze, GuardWidth = 28f, Handle = HandleForm.Cord, HandleTone = KnifeTones.Rosewood, HandleWidth = 14f, Pommel = PommelForm.Crescent, PommelTone = KnifeTones.Bronze },
            dagger with { Blade = BladeForm.Leaf, BladeWidth = 26f, BladeEnd = 96f, BladeTone = KnifeTones.DarkSteel, Guard = GuardForm.Drooping, GuardTone = KnifeTones.Bronze, Handle = HandleForm.Grooved, HandleTone = KnifeTones.Oak, Pommel = PommelForm.Ball, PommelTone = KnifeTones.Bronze },
            dagger with { BladeWidth = 16f, BladeEnd = 120f, BladeTone = KnifeTones.Chrome, Guard = GuardForm.Quillons, Handle = HandleForm.Twisted, HandleTone = KnifeTones.Gold, HandleWidth = 14f, Pommel = PommelForm.Ball },
            dagger with { Blade = BladeForm.Spike, BladeWidth = 9f, BladeEnd = 120f, BladeTone = KnifeTones.Gunmetal, GuardWidth = 26f, GuardTone = KnifeTones.Gunmetal, Handle = HandleForm.Rings, HandleTone = KnifeTones.BlackGrip, TrimTone = KnifeTones.Gunmetal, Pommel = PommelForm.Spike, PommelTone = KnifeTones.Gunmetal },
            dagger with { BladeWidth = 22f, Finish = BladeFinish.Damascus, Guard = GuardForm.Disc, GuardWidth = 28f, GuardTone = KnifeTones.Bronze, Handle = HandleForm.Wrapped, HandleTone = KnifeTones.Ebony, PommelTone = KnifeTones.Bronze },
            dagger with { Blade = BladeForm.Leaf, BladeWidth = 22f, BladeTone = KnifeTones.Silver, Guard = GuardForm.Winged, Handle = HandleForm.Smooth, HandleTone = KnifeTones.Bone, Pommel = PommelForm.Gem, Jewel = Sapphire },
            dagger with { Blade = BladeForm.Kris, BladeWidth = 20f, BladeEnd = 104f, BladeTone = KnifeTones.DarkSteel, Guard = GuardForm.Quillons, GuardTone = KnifeTones.Copper, Handle = HandleForm.Smooth, HandleTone = KnifeTones.Horn, Pommel = PommelForm.Ball, PommelTone = KnifeTones.Copper },
            dagger with { Blade = BladeForm.Stiletto, BladeWidth = 12f, BladeEnd = 122f, Guard = GuardForm.Drooping, GuardWidth = 32f, GuardTone = KnifeTones.Silver, Handle = HandleForm.Grooved, HandleTone = KnifeTones.BlueGrip, HandleWidth = 15f, Pommel = PommelForm.Ball, PommelTone = KnifeTones.Silver },
            dagger with { BladeWidth = 24f, BladeEnd = 104f, Fuller = true, GuardWidth = 34f, GuardTone = KnifeTones.Copper, Handle = HandleForm.Rings, HandleTone = KnifeTones.Leather, TrimTone = KnifeTones.Copper, Pommel = PommelForm.Crescent, PommelTone = KnifeTones.Copper },
            dagger with { Blade = BladeForm.Leaf, BladeWidth = 18f, Finish = BladeFinish.Engraved, Guard = GuardForm.Quillons, Handle = HandleForm.Wrapped, HandleTone = KnifeTones.RedGrip, Pommel = PommelForm.Ball },
            dagger with { BladeTone = KnifeTones.DarkSteel, Finish = BladeFinish.Damascus, Guard = GuardForm.Winged, GuardTone = KnifeTones.Gunmetal, Handle = HandleForm.Twisted, HandleTone = KnifeTones.Gunmetal, HandleWidth = 15f, Pommel = PommelForm.Spike, PommelTone = KnifeTones.Gunmetal },
            dagger with { Blade = BladeForm.Kris, BladeWidth = 18f, BladeTone = KnifeTones.Gold, Guard = GuardForm.Disc, GuardWidth = 26f, Handle = HandleForm.Smooth, HandleTone = KnifeTones.Ebony },
            dagger with { Blade = BladeForm.Spike, BladeWidth = 10f, BladeEnd = 124f, BladeTone = KnifeTones.Silver, Guard = GuardForm.Disc, GuardWidth = 22f, GuardTone = KnifeTones.Silver, Handle = HandleForm.Cord, HandleTone = KnifeTones.BlackGrip, HandleWidth = 12f, Pommel = PommelForm.Ring, PommelTone = KnifeTones.Silver },
            dagger with { BladeWidth = 26f, BladeEnd = 108f, Fuller = true, Finish = BladeFinish.Engraved, Guard = GuardForm.Winged, Handle = HandleForm.Grooved, HandleTone = KnifeTones.PurpleGrip, Pommel = PommelForm.Gem, Jewel = Amethyst },
        ];
    }

    // Page group "Knifes", 24 to 41: kitchen knives with bolsters and riveted scales, and hunting knives.
    private static KnifeDesign[] Knives()
    {
        // Base of nine of the eighteen entries, and itself the entry at index 24. It takes away
        // the pommel, and no entry derived from it puts one back, so PommelTone is left out
        // throughout. Its steel bolster and silver trim carry over unless replaced: index 32 only
        // narrows the chef's blade from 26 to 22, sets its end to 104 and makes the grip red.
        var kitchen = new KnifeDesign
        {
            Blade = BladeForm.Chef,
            BladeWidth = 26f,
            Guard = GuardForm.Bolster,
            GuardTone = KnifeTones.Steel,
            Handle = HandleForm.Scales,
            HandleTone = KnifeTones.Walnut,
            TrimTone = KnifeTones.Silver,
            HandleWidth = 17f,
            Pommel = PommelForm.None,
        };
        // Base of the other nine entries, and itself the entry at index 28. Guard, trim and pommel
        // each have their own tone, all bronze here, so giving a derived knife another metal means
        // setting the three separately. Index 41 does so with gold, and keeps the leather ring
        // handle because it names neither Handle nor HandleTone.
        var hunting = new KnifeDesign
        {
            Blade = BladeForm.Drop,
            GuardTone = KnifeTones.Bronze,
            GuardWidth = 30f,
            Handle = HandleForm.Rings,
            HandleTone = KnifeTones.Leather,
            TrimTone = KnifeTones.Bronze,
            PommelTone = KnifeTones.Bronze,
        };
        // The two families are interleaved, so check which template an entry starts from before
        // editing it: the same change gives different knives, as kitchen brings a bolster and no
        // pommel. The index is 24 plus the position, so the fifth entry, plain hunting, is 24 + 4
        // = 28. Serrated is a value of its own beside the blade form: the bread knives at 26 and
        // 39 set it, and so does the Drop blade at 40.
        return
        [
            kitchen,
            kitchen with { Blade = BladeForm.Santoku, BladeEnd = 100f, Finish = BladeFinish.Damascus, HandleTone = KnifeTones.Ebony },
            kitchen with { Blade = BladeForm.Bread, BladeWidth = 16f, BladeEnd = 118f, Serrated = true, HandleTone = KnifeTones.BlackGrip },
            kitchen with { Blade = BladeForm.Drop, BladeWidth = 14f, BladeEnd = 84f, Guard = GuardForm.None, HandleTone = KnifeTones.Oak, TrimTone = KnifeTones.Gold, HandleWidth = 16f },
            hunting,
            hunting with { Blade = BladeForm.Clip, BladeWidth = 22f, BladeEnd = 112f, GuardWidth = 40f, Handle = HandleForm.Smooth, HandleTone = KnifeTones.Antler, HandleWidth = 19f },
            hunting with { Blade = BladeForm.Skinner, BladeWidth = 22f, BladeEnd = 96f, Guard = GuardForm.Bolster, Handle = HandleForm.Smooth, HandleTone = KnifeTones.Antler, Pommel = PommelForm.None },
            hunting with { BladeWidth = 18f, SawBack = true, BladeTone = KnifeTones.DarkSteel, GuardTone = KnifeTones.Gunmetal, GuardWidth = 32f, Handle = HandleForm.Cord, HandleTone = KnifeTones.Olive, HandleWidth = 15f, PommelTone = KnifeTones.Gunmetal },
            kitchen with { BladeWidth = 22f, BladeEnd = 104f, HandleTone = KnifeTones.RedGrip },
            kitchen with { Blade = BladeForm.Cleaver, BladeWidth = 22f, BladeEnd = 100f, Finish = BladeFinish.Hamon, Handle = HandleForm.Smooth, HandleTone = KnifeTones.Rosewood },
            kitchen with { Blade = BladeForm.Drop, BladeWidth = 11f, BladeEnd = 116f, Handle = HandleForm.Finger, HandleTone = KnifeTones.BlueGrip, TrimTone = KnifeTones.White },
            hunting with { Blade = BladeForm.Clip, BladeWidth = 20f, BladeEnd = 100f, BladeTone = KnifeTones.DarkSteel, GuardTone = KnifeTones.Silver, Handle = HandleForm.Scales, HandleTone = KnifeTones.Rosewood, TrimTone = KnifeTones.Silver, PommelTone = KnifeTones.Silver },
            hunting with { BladeWidth = 22f, BladeEnd = 104f, Finish = BladeFinish.Damascus, Guard = GuardForm.Bolster, Handle = HandleForm.Smooth, HandleTone = KnifeTones.Horn },
            hunting with { Blade = BladeForm.Skinner, BladeWidth = 24f, BladeEnd = 92f, GuardTone = KnifeTones.Steel, GuardWidth = 28f, Handle = HandleForm.Grooved, HandleTone = KnifeTones.Orange, PommelTone = KnifeTones.Steel },
            kitchen with { BladeWidth = 28f, BladeEnd = 116f, BladeTone = KnifeTones.Chrome, GuardTone = KnifeTones.Chrome, HandleTone = KnifeTones.White, TrimTone = KnifeTones.Steel },
            kitchen with { Blade = BladeForm.Bread, BladeWidth = 18f, BladeEnd = 112f, Serrated = true, Guard = GuardForm.None, Handle = HandleForm.Smooth, HandleTone = KnifeTones.Birch },
            hunting with { BladeWidth = 20f, BladeEnd = 108f, Serrated = true, GuardTone = KnifeTones.Gunmetal, Handle = HandleForm.Finger, HandleTone = KnifeTones.GreenGrip, TrimTone = KnifeTones.Gunmetal, PommelTone = KnifeTones.Gunmetal },
            hunting with { Blade = BladeForm.Clip, BladeWidth = 24f, BladeEnd = 118f, Fuller = true, Guard = GuardForm.Drooping, GuardWidth = 40f, GuardTone = KnifeTones.Gold, TrimTone = KnifeTones.Gold, PommelTone = KnifeTones.Gold },
        ];
    }

    // Page group "Special", 42 to 59: blades of crystal, gems, fire, lava and starlight.
    private static KnifeDesign[] Specials()
    {
        // Serves only as a base and is not an entry itself. It names no HandleTone, so each entry
        // below supplies one, and no Jewel, so each entry that keeps the gem pommel supplies that
        // as well. Guard and pommel are both silver; an entry that gives the guard another tone
        // sets the pommel's tone too, or the pommel would stay silver beside it.
        var special = new KnifeDesign { Guard = GuardForm.Winged, GuardTone = KnifeTones.Silver, Handle = HandleForm.Smooth, PommelTone = KnifeTones.Silver, Pommel = PommelForm.Gem };
        // The index is 42 plus the position. Each entry that names a Finish also names an Accent,
        // normally a shade related to the blade or its effect; keep the two together when adding
        // one. Glows is a separate switch and does not follow from the finish: the crystal blades
        // at 42 and 45 set it, those at 44 and 48 do not. Where no Blade is given, as at 48 and
        // 54, the form is the default of KnifeDesign, because this template sets none.
        return
        [
            special with { Blade = BladeForm.Crystal, BladeWidth = 22f, BladeTone = KnifeTones.Ice, Finish = BladeFinish.Crystal, Accent = KnifeTones.Ice.Light, Glows = true, HandleTone = KnifeTones.White, Jewel = Sapphire },
            special with { Blade = BladeForm.Flame, BladeWidth = 24f, BladeTone = KnifeTones.Ember, Finish = BladeFinish.Fire, Accent = KnifeTones.Orange.Mid, Glows = true, Guard = GuardForm.Quillons, GuardTone = KnifeTones.Gold, Handle = HandleForm.Grooved, HandleTone = KnifeTones.RedGrip, Pommel = PommelForm.Cap, PommelTone = KnifeTones.Gold, Jewel = Ruby },
            special with { Blade = BladeForm.Leaf, BladeWidth = 24f, BladeTone = KnifeTones.Ruby, Finish = BladeFinish.Crystal, Accent = KnifeTones.Candy.Mid, Guard = GuardForm.Bar, GuardTone = KnifeTones.Gold, Handle = HandleForm.Twisted, HandleTone = KnifeTones.Gold, HandleWidth = 15f, PommelTone = KnifeTones.Gold, Jewel = Ruby },
            special with { Blade = BladeForm.Crystal, BladeWidth = 20f, BladeEnd = 116f, BladeTone = KnifeTones.Amethyst, Finish = BladeFinish.Crystal, Accent = KnifeTones.Amethyst.Light, Glows = true, GuardTone = KnifeTones.Gunmetal, HandleTone = KnifeTones.PurpleGrip, PommelTone = KnifeTones.Gunmetal, Jewel = Amethyst },
            special with { Blade = BladeForm.Kris, BladeWidth = 20f, BladeTone = KnifeTones.Lava, Finish = BladeFinish.Lava, Accent = KnifeTones.Orange.Mid, Glows = true, Guard = GuardForm.Drooping, GuardTone = KnifeTones.Gunmetal, Handle = HandleForm.Rings, HandleTone = KnifeTones.BlackGrip, TrimTone = KnifeTones.Copper, Pommel = PommelForm.Spike, PommelTone = KnifeTones.Gunmetal },
            special with { Blade = BladeForm.Leaf, BladeWidth = 22f, BladeTone = KnifeTones.Night, Finish = BladeFinish.Galaxy, Accent = KnifeTones.Teal.Mid, Handle = HandleForm.Cord, HandleTone = KnifeTones.PurpleGrip, HandleWidth = 14f, Jewel = Sapphire },
            special with { BladeTone = KnifeTones.Emerald, Finish = BladeFinish.Crystal, Accent = KnifeTones.Toxic.Light, Guard = GuardForm.Quillons, GuardTone = KnifeTones.Gold, HandleTone = KnifeTones.Jade, PommelTone = KnifeTones.Gold, Jewel = Emerald },
            special with { Blade = BladeForm.Flame, BladeWidth = 22f, BladeEnd = 114f, BladeTone = KnifeTones.Ice, Finish = BladeFinish.Crystal, Accent = KnifeTones.Ice.Mid, Glows = true, Handle = HandleForm.Wrapped, HandleTone = KnifeTones.Ice, TrimTone = KnifeTones.White, Pommel = PommelForm.Cap },
            special with { Blade = BladeForm.Drop, BladeWidth = 22f, BladeTone = KnifeTones.DarkSteel, Finish = BladeFinish.Runes, Accent = KnifeTones.Teal.Light, Glows = true, Guard = GuardForm.Bar, GuardTone = KnifeTones.Gunmetal, Handle = HandleForm.Grooved, HandleTone = KnifeTones.BlackGrip, Pommel = PommelForm.Ball, PommelTone = KnifeTones.Gunmetal },
            special with { Blade = BladeForm.Sabre, BladeWidth = 18f, BladeEnd = 118f, BladeTone = KnifeTones.Gold, Finish = BladeFinish.Engraved, Accent = KnifeTones.Bronze.Dark, GuardTone = KnifeTones.Gold, Handle = HandleForm.Twisted, HandleTone = KnifeTones.Gold, HandleWidth = 15f, PommelTone = KnifeTones.Gold, Jewel = Ruby },
            special with { Blade = BladeForm.Crystal, BladeWidth = 24f, BladeEnd = 104f, BladeTone = KnifeTones.Sapphire, Finish = BladeFinish.Crystal, Accent = KnifeTones.BlueGrip.Light, Glows = true, Guard = GuardForm.Quillons, HandleTone = KnifeTones.White, Jewel = Sapphire },
            special with { Blade = BladeForm.Leaf, BladeWidth = 18f, BladeEnd = 114f, BladeTone = KnifeTones.Toxic, Finish = BladeFinish.Runes, Accent = KnifeTones.Toxic.Light, Guard = GuardForm.Drooping, GuardTone = KnifeTones.Gunmetal, Handle = HandleForm.Cord, HandleTone = KnifeTones.GreenGrip, HandleWidth = 14f, Pommel = PommelForm.Spike, PommelTone = KnifeTones.Gunmetal },
            special with { BladeWidth = 22f, BladeTone = KnifeTones.Candy, Finish = BladeFinish.Striped, Accent = KnifeTones.White.Light, Guard = GuardForm.Quillons, GuardTone = KnifeTones.White, Handle = HandleForm.Rings, HandleTone = KnifeTones.Candy, TrimTone = KnifeTones.White, Pommel = PommelForm.Ball, PommelTone = KnifeTones.Candy },
            special with { Blade = BladeForm.Flaked, BladeWidth = 22f, BladeEnd = 104f, BladeTone = KnifeTones.Obsidian, Accent = KnifeTones.Amethyst.Light, Guard = GuardForm.None, Handle = HandleForm.Cord, HandleTone = KnifeTones.Leather, HandleWidth = 15f, Pommel = PommelForm.None },
            special with { Blade = BladeForm.Kris, BladeWidth = 18f, BladeTone = KnifeTones.Pearl, GuardTone = KnifeTones.Gold, HandleTone = KnifeTones.Pearl, PommelTone = KnifeTones.Gold, Jewel = KnifeTones.Candy.Light },
            special with { Blade = BladeForm.Flame, BladeWidth = 22f, BladeTone = KnifeTones.Amethyst, Finish = BladeFinish.Fire, Accent = KnifeTones.PurpleGrip.Light, Glows = true, GuardTone = KnifeTones.Gunmetal, Handle = HandleForm.Grooved, HandleTone = KnifeTones.PurpleGrip, PommelTone = KnifeTones.Gunmetal, Jewel = Amethyst },
            special with { Blade = BladeForm.Spike, BladeWidth = 10f, BladeEnd = 120f, BladeTone = KnifeTones.Ice, Finish = BladeFinish.Crystal, Accent = KnifeTones.Ice.Light, Glows = true, Guard = GuardForm.Disc, GuardWidth = 24f, Handle = HandleForm.Cord, HandleTone = KnifeTones.White, HandleWidth = 13f, Pommel = PommelForm.Ring },
            special with { Blade = BladeForm.Sabre, BladeWidth = 20f, BladeEnd = 118f, BladeTone = KnifeTones.Night, Finish = BladeFinish.Galaxy, Accent = KnifeTones.Amethyst.Light, Glows = true, GuardTone = KnifeTones.Gold, Handle = HandleForm.Twisted, HandleTone = KnifeTones.Gold, HandleWidth = 15f, PommelTone = KnifeTones.Gold, Jewel = Sapphire },
        ];
    }

    // Page group "Watch Video", 60 to 77: sleek modern knives: coated blades, tanto points, skeleton and moulded grips.
    private static KnifeDesign[] Modern()
    {
        // Also the first entry, index 60. It sets tone and finish as a pair, black coat with
        // Coated, so an entry that changes only BladeTone stays coated: index 69 is titanium with
        // the coated finish, while index 62 names Polished as well and is not. There is no pommel
        // here and no tone for one, so the entries that add a pommel (64, 69, 71 and 73) give its
        // tone too.
        var modern = new KnifeDesign
        {
            Blade = BladeForm.Tanto,
            BladeTone = KnifeTones.BlackCoat,
            Finish = BladeFinish.Coated,
            Guard = GuardForm.Bolster,
            GuardTone = KnifeTones.Gunmetal,
            Handle = HandleForm.Finger,
            HandleTone = KnifeTones.BlackGrip,
            TrimTone = KnifeTones.Teal,
            HandleWidth = 17f,
            Pommel = PommelForm.None,
        };
        // The index is 60 plus the position. The four skeleton handles, at 61, 65, 74 and 77, each
        // go with Guard set to None, which has to be written out because the template would
        // otherwise add its bolster. The circuit blades, at 63, 67, 72 and 77, each name their own
        // Accent, as the template has none. Holes counts up from the default: two at 61, one at
        // 65.
        return
        [
            modern,
            modern with { Blade = BladeForm.Drop, Holes = 2, Guard = GuardForm.None, Handle = HandleForm.Skeleton, HandleTone = KnifeTones.Gunmetal },
            modern with { BladeWidth = 18f, BladeTone = KnifeTones.Titanium, Finish = BladeFinish.Polished, GuardTone = KnifeTones.Titanium, HandleTone = KnifeTones.BlueGrip, TrimTone = KnifeTones.Orange },
            modern with { Blade = BladeForm.Drop, BladeWidth = 22f, BladeTone = KnifeTones.Gunmetal, Finish = BladeFinish.Circuit, Accent = KnifeTones.Teal.Light, TrimTone = KnifeTones.Teal },
            modern with { Blade = BladeForm.Clip, Serrated = true, Guard = GuardForm.Bar, GuardWidth = 28f, HandleTone = KnifeTones.Yellow, TrimTone = KnifeTones.Gunmetal, Pommel = PommelForm.Cap, PommelTone = KnifeTones.Gunmetal },
            modern with { BladeWidth = 22f, BladeTone = KnifeTones.Steel, Finish = BladeFinish.Polished, Holes = 1, Guard = GuardForm.None, Handle = HandleForm.Skeleton, HandleTone = KnifeTones.Steel },
            modern with { Blade = BladeForm.Drop, BladeWidth = 18f, BladeEnd = 104f, BladeTone = KnifeTones.RoseGold, Finish = BladeFinish.Polished, GuardTone = KnifeTones.RoseGold, Handle = HandleForm.Smooth, HandleTone = KnifeTones.White },
            modern with { Blade = BladeForm.Skinner, BladeWidth = 22f, BladeEnd = 100f, Finish = BladeFinish.Circuit, Accent = KnifeTones.Toxic.Mid, TrimTone = KnifeTones.Toxic },
            modern with { BladeTone = KnifeTones.Chrome, Finish = BladeFinish.Polished, GuardTone = KnifeTones.Chrome, Handle = HandleForm.Scales, HandleTone = KnifeTones.BlackGrip, TrimTone = KnifeTones.Chrome },
            modern with { Blade = BladeForm.Clip, BladeWidth = 22f, BladeTone = KnifeTones.Titanium, Guard = GuardForm.Bar, GuardWidth = 30f, GuardTone = KnifeTones.Titanium, Handle = HandleForm.Cord, HandleTone = KnifeTones.BlueGrip, HandleWidth = 15f, Pommel = PommelForm.Cap, PommelTone = KnifeTones.Titanium },
            modern with { Blade = BladeForm.Drop, BladeTone = KnifeTones.DarkSteel, Finish = BladeFinish.Damascus, HandleTone = KnifeTones.Teal, TrimTone = KnifeTones.Gunmetal },
            modern with { HandleTone = KnifeTones.Coyote, TrimTone = KnifeTones.Gunmetal, Pommel = PommelForm.Spike, PommelTone = KnifeTones.Gunmetal },
            modern with { Blade = BladeForm.Drop, BladeWidth = 16f, BladeEnd = 118f, BladeTone = KnifeTones.Chrome, Finish = BladeFinish.Circuit, Accent = KnifeTones.Candy.Mid, GuardTone = KnifeTones.Chrome, HandleTone = KnifeTones.PurpleGrip, TrimTone = KnifeTones.Candy },
            modern with { BladeWidth = 22f, SawBack = true, Guard = GuardForm.Bar, GuardWidth = 30f, Handle = HandleForm.Cord, HandleTone = KnifeTones.Olive, HandleWidth = 15f, Pommel = PommelForm.Cap, PommelTone = KnifeTones.Gunmetal },
            modern with { Blade = BladeForm.Skinner, BladeTone = KnifeTones.Titanium, Finish = BladeFinish.Polished, Guard = GuardForm.None, Handle = HandleForm.Skeleton, HandleTone = KnifeTones.Titanium },
            modern with { Blade = BladeForm.Drop, BladeWidth = 24f, Serrated = true, BladeTone = KnifeTones.Gunmetal, Finish = BladeFinish.Striped, Accent = KnifeTones.Orange.Mid, HandleTone = KnifeTones.Orange, TrimTone = KnifeTones.Gunmetal },
            modern with { BladeWidth = 18f, BladeEnd = 118f, BladeTone = KnifeTones.Steel, Finish = BladeFinish.Hamon, HandleTone = KnifeTones.BlackGrip, TrimTone = KnifeTones.RedGrip },
            modern with { Blade = BladeForm.Drop, BladeWidth = 22f, Finish = BladeFinish.Circuit, Accent = KnifeTones.Teal.Light, Glows = true, Guard = GuardForm.None, Handle = HandleForm.Skeleton, HandleTone = KnifeTones.BlackCoat },
        ];
    }

    // Page group "Defeat Boss", 78 to 95: ornate trophies, the first six after the bosses themselves.
    private static KnifeDesign[] Trophies()
    {
        // A base only, not an entry. It gives the gold twisted grip, gem pommel and ruby, but
        // leaves the guard and pommel tones to the defaults of KnifeDesign. The 15 wide handle
        // suits the twisted form: entries that change to a ringed, wrapped or smooth grip set 17
        // or 18 again, and only the cord grip at index 80 keeps 15.
        var trophy = new KnifeDesign { Guard = GuardForm.Winged, Handle = HandleForm.Twisted, HandleTone = KnifeTones.Gold, HandleWidth = 15f, Pommel = PommelForm.Gem, Jewel = Ruby };
        // The index is 78 plus the position. Entries 84, 88 and 95 change only the blade and its
        // effects, so they show the template's hilt unchanged, ruby included. Each entry that sets
        // GuardTone sets PommelTone to the same tone, which keeps the metal of the hilt matched;
        // do both when recolouring one. Accent is a plain Color, so it can come from the general
        // Palette, as at 78 and 94, as well as from a shade of a knife tone.
        return
        [
            trophy with { Blade = BladeForm.Leaf, BladeWidth = 24f, BladeTone = KnifeTones.Chrome, Finish = BladeFinish.Striped, Accent = Palette.Pink, Handle = HandleForm.Rings, HandleTone = KnifeTones.RedGrip, HandleWidth = 18f, Pommel = PommelForm.Ball, Jewel = Sapphire },
            trophy with { Blade = BladeForm.Sabre, BladeTone = KnifeTones.Teal, Finish = BladeFinish.Damascus, GuardTone = KnifeTones.Silver, Handle = HandleForm.Wrapped, HandleTone = KnifeTones.Teal, TrimTone = KnifeTones.Silver, HandleWidth = 17f, Pommel = PommelForm.Crescent, PommelTone = KnifeTones.Silver, Jewel = Sapphire },
            trophy with { Blade = BladeForm.Flaked, BladeWidth = 24f, BladeTone = KnifeTones.Granite, Finish = BladeFinish.Runes, Accent = KnifeTones.Teal.Light, Glows = true, Guard = GuardForm.Bar, GuardTone = KnifeTones.Granite, Handle = HandleForm.Cord, HandleTone = KnifeTones.Leather, Pommel = PommelForm.Spike, PommelTone = KnifeTones.Granite },
            trophy with { Blade = BladeForm.Leaf, BladeWidth = 24f, BladeEnd = 104f, BladeTone = KnifeTones.Emerald, Finish = BladeFinish.Crystal, Accent = KnifeTones.Toxic.Light, Handle = HandleForm.Smooth, HandleTone = KnifeTones.Jade, HandleWidth = 18f, Jewel = Emerald },
            trophy with { Blade = BladeForm.Kris, BladeTone = KnifeTones.Pearl, GuardTone = KnifeTones.RoseGold, HandleTone = KnifeTones.RoseGold, PommelTone = KnifeTones.RoseGold, Jewel = KnifeTones.Pearl.Light },
            trophy with { BladeWidth = 22f, Finish = BladeFinish.Engraved, Guard = GuardForm.Quillons, Handle = HandleForm.Rings, HandleTone = KnifeTones.BlueGrip, HandleWidth = 18f, Pommel = PommelForm.Crescent, Jewel = Sapphire },
            trophy with { Blade = BladeForm.Sabre, BladeWidth = 22f, BladeTone = KnifeTones.Gold, Finish = BladeFinish.Engraved, Accent = KnifeTones.Bronze.Dark },
            trophy with { BladeWidth = 24f, BladeTone = KnifeTones.Silver, Finish = BladeFinish.Engraved, Accent = KnifeTones.Sapphire.Mid, GuardTone = KnifeTones.Silver, Handle = HandleForm.Wrapped, HandleTone = KnifeTones.PurpleGrip, HandleWidth = 17f, PommelTone = KnifeTones.Silver, Jewel = Amethyst },
            trophy with { Blade = BladeForm.Leaf, BladeWidth = 26f, BladeEnd = 104f, BladeTone = KnifeTones.Obsidian, Finish = BladeFinish.Runes, Accent = KnifeTones.RedGrip.Mid, Glows = true, Guard = GuardForm.Drooping, GuardTone = KnifeTones.Gunmetal, Handle = HandleForm.Smooth, HandleTone = KnifeTones.Ebony, HandleWidth = 18f, Pommel = PommelForm.Spike, PommelTone = KnifeTones.Gunmetal },
            trophy with { Blade = BladeForm.Kris, BladeWidth = 22f, BladeTone = KnifeTones.Gold, Handle = HandleForm.Smooth, HandleTone = KnifeTones.Ebony, HandleWidth = 17f, Jewel = Emerald },
            trophy with { Blade = BladeForm.Flame, BladeWidth = 24f, BladeTone = KnifeTones.Ember, Finish = BladeFinish.Fire, Accent = KnifeTones.Orange.Mid, Glows = true },
            trophy with { Fuller = true, Finish = BladeFinish.Damascus, Guard = GuardForm.Quillons, Handle = HandleForm.Wrapped, HandleTone = KnifeTones.RedGrip, HandleWidth = 17f },
            trophy with { Blade = BladeForm.Crystal, BladeWidth = 24f, BladeTone = KnifeTones.Ruby, Finish = BladeFinish.Crystal, Accent = KnifeTones.Candy.Light, Glows = true, Handle = HandleForm.Wrapped, HandleTone = KnifeTones.Pearl, TrimTone = KnifeTones.Gold, HandleWidth = 17f },
            trophy with { Blade = BladeForm.Sabre, BladeTone = KnifeTones.Night, Finish = BladeFinish.Galaxy, Accent = KnifeTones.Amethyst.Light, Glows = true, GuardTone = KnifeTones.Silver, HandleTone = KnifeTones.Silver, PommelTone = KnifeTones.Silver, Jewel = Amethyst },
            trophy with { Blade = BladeForm.Leaf, BladeWidth = 22f, BladeTone = KnifeTones.RoseGold, Finish = BladeFinish.Engraved, Accent = KnifeTones.Rosewood.Mid, GuardTone = KnifeTones.RoseGold, Handle = HandleForm.Smooth, HandleTone = KnifeTones.Pearl, HandleWidth = 17f, PommelTone = KnifeTones.RoseGold, Jewel = KnifeTones.Candy.Mid },
            trophy with { Blade = BladeForm.Stiletto, BladeWidth = 14f, BladeEnd = 124f, BladeTone = KnifeTones.Gold, Guard = GuardForm.Quillons, Jewel = Emerald },
            trophy with { Blade = BladeForm.Clip, BladeWidth = 24f, BladeTone = KnifeTones.Obsidian, Finish = BladeFinish.Runes, Accent = Palette.Gold, Glows = true, Guard = GuardForm.Drooping, Handle = HandleForm.Rings, HandleTone = KnifeTones.RedGrip, HandleWidth = 18f },
            trophy with { Blade = BladeForm.Flame, BladeWidth = 26f, BladeTone = KnifeTones.Lava, Finish = BladeFinish.Lava, Accent = KnifeTones.Orange.Mid, Glows = true },
        ];
    }

    // Page group "Challanges", 96 to 113: cleavers, kukris, kunai, katanas, sai, a kris and a throwing knife.
    private static KnifeDesign[] Exotics()
    {
        // A base only, for the ten single designs and for the three families below. It names no
        // HandleTone, so whatever starts directly from it must choose one. It also has no pommel,
        // so designs that want one set both its form and its tone, as the kukri at index 97 does.
        var exotic = new KnifeDesign { Guard = GuardForm.Bolster, GuardTone = KnifeTones.Steel, Handle = HandleForm.Smooth, Pommel = PommelForm.None };
        // Used as it is at index 98 and again for the variant at 108, which moves the blade end
        // from 86 to 92 and changes three tones. Form, cord handle and ring pommel come from here,
        // so an edit to this line alters both knives. Its handle, 10 wide, is the narrowest that
        // the catalogue names.
        var kunai = exotic with { Blade = BladeForm.Leaf, BladeWidth = 22f, BladeEnd = 86f, BladeTone = KnifeTones.DarkSteel, Guard = GuardForm.None, Handle = HandleForm.Cord, HandleTone = KnifeTones.BlackGrip, HandleWidth = 10f, Pommel = PommelForm.Ring, PommelTone = KnifeTones.Gunmetal };
        // Shared by four entries: 99 unchanged, then 104, 109 and 113. A change here reaches all
        // of them wherever they do not override it. Index 104 shows how far a variant can go: it
        // swaps the blade for a Tanto form, 18 wide and ending at 106, yet keeps the dark steel,
        // hamon finish, disc guard, wrapped 14 wide handle, white trim and cap pommel set here.
        var katana = exotic with { Blade = BladeForm.Katana, BladeWidth = 12f, BladeEnd = 128f, BladeTone = KnifeTones.DarkSteel, Finish = BladeFinish.Hamon, Guard = GuardForm.Disc, GuardWidth = 28f, GuardTone = KnifeTones.Gunmetal, Handle = HandleForm.Wrapped, HandleTone = KnifeTones.BlackGrip, TrimTone = KnifeTones.White, HandleWidth = 14f, Pommel = PommelForm.Cap, PommelTone = KnifeTones.Gunmetal };
        // Shared by the entries at 100 and 111. The second one is smaller, with the blade end down
        // from 122 to 112 and the guard from 36 to 30, and has a cap in place of the ball pommel.
        // Its spike blade, 8 wide, and its prongs come from here, so change them on this line to
        // keep the pair alike.
        var sai = exotic with { Blade = BladeForm.Spike, BladeWidth = 8f, BladeEnd = 122f, Guard = GuardForm.Prongs, GuardWidth = 36f, Handle = HandleForm.Cord, HandleTone = KnifeTones.RedGrip, HandleWidth = 13f, Pommel = PommelForm.Ball, PommelTone = KnifeTones.Steel };
        // The index is 96 plus the position, and the last entry, 96 + 17 = 113, is also the last
        // of the catalogue. Variants stand apart from their first version on purpose of the index,
        // not the family: the kunai at 98 returns at 108, and the sai at 100 at 111. A new design
        // appended here leaves the existing indexes and Seeds as they are, but Count has to grow
        // with it.
        return
        [
            exotic with { Blade = BladeForm.Cleaver, BladeWidth = 32f, BladeEnd = 96f, Holes = 1, Handle = HandleForm.Scales, HandleTone = KnifeTones.Walnut, TrimTone = KnifeTones.Silver },
            exotic with { Blade = BladeForm.Kukri, BladeWidth = 26f, BladeEnd = 104f, GuardTone = KnifeTones.Bronze, HandleTone = KnifeTones.Horn, HandleWidth = 18f, Pommel = PommelForm.Cap, PommelTone = KnifeTones.Bronze },
            kunai,
            katana,
            sai,
            exotic with { Blade = BladeForm.Kris, BladeWidth = 18f, BladeEnd = 118f, Finish = BladeFinish.Damascus, Guard = GuardForm.Bar, GuardWidth = 28f, GuardTone = KnifeTones.Gold, HandleTone = KnifeTones.Rosewood },
            exotic with { Blade = BladeForm.Machete, BladeWidth = 24f, BladeEnd = 124f, Guard = GuardForm.None, Handle = HandleForm.Scales, HandleTone = KnifeTones.BlackGrip, TrimTone = KnifeTones.Steel },
            exotic with { Blade = BladeForm.Sabre, BladeWidth = 20f, BladeEnd = 120f, Finish = BladeFinish.Engraved, Guard = GuardForm.Quillons, GuardTone = KnifeTones.Gold, HandleTone = KnifeTones.Ebony, Pommel = PommelForm.Crescent, PommelTone = KnifeTones.Gold },
            katana with { Blade = BladeForm.Tanto, BladeWidth = 18f, BladeEnd = 106f, GuardTone = KnifeTones.Gold, HandleTone = KnifeTones.RedGrip, PommelTone = KnifeTones.Gold },
            exotic with { Blade = BladeForm.Cleaver, BladeWidth = 28f, BladeEnd = 92f, BladeTone = KnifeTones.DarkSteel, Finish = BladeFinish.Damascus, Guard = GuardForm.None, HandleTone = KnifeTones.Rosewood },
            exotic with { Blade = BladeForm.Flaked, BladeWidth = 20f, BladeEnd = 100f, BladeTone = KnifeTones.Obsidian, Guard = GuardForm.None, HandleTone = KnifeTones.Antler, HandleWidth = 19f },
            exotic with { Blade = BladeForm.Kukri, BladeWidth = 24f, BladeEnd = 108f, BladeTone = KnifeTones.DarkSteel, GuardTone = KnifeTones.Gunmetal, Handle = HandleForm.Rings, HandleTone = KnifeTones.Horn, TrimTone = KnifeTones.Gold, HandleWidth = 18f, Pommel = PommelForm.Cap, PommelTone = KnifeTones.Gunmetal },
            kunai with { BladeEnd = 92f, BladeTone = KnifeTones.Steel, HandleTone = KnifeTones.RedGrip, PommelTone = KnifeTones.Steel },
            katana with { BladeEnd = 132f, BladeTone = KnifeTones.Gunmetal, GuardTone = KnifeTones.Gold, HandleTone = KnifeTones.BlueGrip, PommelTone = KnifeTones.Gold },
            exotic with { Blade = BladeForm.Tanto, BladeWidth = 18f, BladeEnd = 96f, BladeTone = KnifeTones.BlackCoat, Finish = BladeFinish.Striped, Accent = KnifeTones.Orange.Mid, Guard = GuardForm.None, Handle = HandleForm.Cord, HandleTone = KnifeTones.Orange, HandleWidth = 12f, Pommel = PommelForm.Ring, PommelTone = KnifeTones.BlackCoat },
            sai with { BladeEnd = 112f, BladeTone = KnifeTones.Gunmetal, GuardWidth = 30f, GuardTone = KnifeTones.Gunmetal, HandleTone = KnifeTones.BlueGrip, Pommel = PommelForm.Cap, PommelTone = KnifeTones.Gunmetal },
            exotic with { Blade = BladeForm.Machete, BladeWidth = 22f, BladeEnd = 116f, BladeTone = KnifeTones.Gunmetal, SawBack = true, Guard = GuardForm.Bar, GuardWidth = 28f, GuardTone = KnifeTones.Gunmetal, Handle = HandleForm.Cord, HandleTone = KnifeTones.Olive, HandleWidth = 15f, Pommel = PommelForm.Cap, PommelTone = KnifeTones.Gunmetal },
            katana with { BladeEnd = 130f, BladeTone = KnifeTones.DarkSteel, Finish = BladeFinish.Damascus, GuardTone = KnifeTones.Gold, TrimTone = KnifeTones.Gold, PommelTone = KnifeTones.Gold },
        ];
    }
}
