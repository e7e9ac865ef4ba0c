using System.Numerics;
using Spinjab.Content.Art;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Rendering;
using Spinjab.Engine.Ui;
using Spinjab.Home;

namespace Spinjab.Content.Scenes;

/// <summary>
/// The challenge screen: one challenge at a time, as a window onto its world with a target stuck with knives, its
/// number, theme and rule laid over the bottom of the picture; back and next either side, a dot per challenge, the
/// start button and a close control. The arrow keys and the mouse wheel step it too.
/// </summary>
internal static class HomeChallengePanel
{
    public const string StartButton = "Challenge_Start_Button";
    public const string CloseButton = "Challenge_Close_Button";

    /// <summary>
    /// From centre to centre: dots 12 wide leave a gap of 12 between them.
    /// </summary>
    private const float DotSpacing = 24f;

    public static void Build(GameObject canvas, GameArt art, Main_st main)
    {
        var home = art.Home;
        var cover = PanelKit.Cover(canvas, "challange_Screen");
        var card = PanelKit.ArrivingCard(cover, home.ChallengePanel, HomeArtSizes.ChallengePanel, new Vector2(0f, -30f));
        PanelKit.Title(card, "CHALLENGES", Palette.Gold, 28f, 46f);
        HomePanelParts.CloseButton(card, art, CloseButton, main.OnClickCloseChallangeScreen);
        main.challange_Screen = cover;

        for (var mode = 1; mode <= Main_st.ChallengeCount; mode++)
            main.All_Sprite_List.Add(art.ModeBackgrounds[mode]);
        var caption = AddWindow(card, art, main);
        AddArrows(card, art, main);
        AddDots(card, caption);

        var start = UiKit.Box(card, StartButton, UiKit.Bottom, new Vector2(0f, -26f), PlayArtSizes.Button);
        UiKit.Button(start, art.GreenButton, "START", 40f).Clicked += main.OnClickChallangeButton;

        var keys = cover.AddComponent<PagingKeys>();
        keys.Stepped += step =>
        {
            if (step < 0)
                main.OnClickBackChallangeBtn();
            else
                main.OnNextChallangeBtn();
        };
    }

    private static ChallengeCaption AddWindow(GameObject card, GameArt art, Main_st main)
    {
        var size = HomeArtSizes.ChallengeWindow;
        var window = UiKit.Box(card, "Challenge Window", UiKit.Top, new Vector2(0f, HomeArtSizes.ChallengeWindowTop), size);
        // The card fills the view, so messages show over the top of the picture, clear of the arrows at its middle.
        PanelKit.MessageBand(window, new Vector2(0f, 24f), new Vector2(size.X, RootTemplate.ToastHeight));
        // The first challenge's picture is the one the screen opens on.
        main.Challenge_Image = UiKit.Fill(window, "Challenge_Image").AddComponent(new Image { Picture = main.All_Sprite_List[0], RaycastTarget = false });
        AddTarget(window, art, size);
        var frameSize = size + new Vector2(ChallengeFrameArt.Border * 2f);
        UiKit.Picture(UiKit.Box(window, "Challenge Frame", UiKit.Middle, Vector2.Zero, frameSize), art.Home.ChallengeFrame);

        // The words stay inside the frame's border, whatever the challenge's name.
        var wordsWidth = size.X - ChallengeFrameArt.Border * 2f - 16f;
        var title = UiKit.Text(UiKit.Box(window, "Challenge Title", UiKit.Bottom, new Vector2(0f, -64f), new Vector2(wordsWidth, 40f)),
            "CHALLENGE 1", 28f, Palette.Gold);
        var rule = UiKit.Text(UiKit.Box(window, "Challenge Rule", UiKit.Bottom, new Vector2(0f, -30f), new Vector2(wordsWidth, 30f)),
            "", 20f, Palette.White);
        return window.AddComponent(new ChallengeCaption { Home = main, Title = title, Rule = rule, DotLit = Palette.Gold, DotDim = Palette.PanelBorder });
    }

    // A target where the play scene's target turns, with knives in it, so the picture shows what is played there.
    private static void AddTarget(GameObject window, GameArt art, Vector2 size)
    {
        // Shrinks play-scene lengths to the window's width; the target so comes out at half of
        // that width.
        var scale = size.X / Engine.WorldSetup.ReferenceWidth;
        var centre = new Vector2(0f, size.Y * BackgroundArt.TargetHeightFraction);
        var diameter = Engine.WorldSetup.ReferenceWidth * 0.5f * scale;
        // The box hangs from the window's top by its upper edge, so half the diameter is taken off
        // the centre's height.
        var target = UiKit.Box(window, "Challenge Target", UiKit.Top, centre - new Vector2(0f, diameter * 0.5f), new Vector2(diameter, diameter));
        float[] angles = [200f, 250f, 300f, 345f];
        foreach (var angle in angles)
        {
            var knife = UiKit.Box(target, "Challenge Knife", UiKit.Middle, Vector2.Zero, new Vector2(diameter * 0.16f, diameter * 0.6f));
            var radians = angle * MathF.PI / 180f;
            // Heights grow downwards, hence the minus: all four angles have a negative sine and
            // land in the lower half. A knife's middle lies 0.62 diameters out and it is 0.6 long,
            // so it spans 0.32 to 0.92 and its inner end reaches inside the target's edge at 0.5.
            knife.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(MathF.Cos(radians), -MathF.Sin(radians)) * diameter * 0.62f;
            // A knife straight below the target (270 degrees) needs no turn; one at 200 is turned
            // by -70, one at 345 by 75, so each lies along its own radius.
            knife.LocalRotation = angle - 270f;
            UiKit.Picture(knife, art.Knives[0]);
        }
        // Added after the knives so that the face covers their inner ends and they look stuck in.
        UiKit.Picture(UiKit.Fill(target, "Challenge Target Face"), art.PillowTargets[3]);
    }

    private static void AddArrows(GameObject card, GameArt art, Main_st main)
    {
        var home = art.Home;
        var middle = HomeArtSizes.ChallengeWindowTop + HomeArtSizes.ChallengeWindow.Y * 0.5f;
        // A quarter of the width difference is half of one side's margin, which centres each arrow
        // between the card's edge and the window.
        var inset = (HomeArtSizes.ChallengePanel.X - HomeArtSizes.ChallengeWindow.X) * 0.25f;
        main.backbtn = UiKit.RoundButton(card, "backbtn", UiKit.TopLeft, new Vector2(inset, middle), HomeArtSizes.SmallRoundButton,
            home.ArrowButton, home.BackIcon, HomeArtSizes.SmallRoundIcon);
        main.backbtn.Clicked += main.OnClickBackChallangeBtn;
        main.Nextbtn = UiKit.RoundButton(card, "Nextbtn", UiKit.TopRight, new Vector2(-inset, middle), HomeArtSizes.SmallRoundButton,
            home.ArrowButton, home.NextIcon, HomeArtSizes.SmallRoundIcon);
        main.Nextbtn.Clicked += main.OnNextChallangeBtn;
    }

    private static void AddDots(GameObject card, ChallengeCaption caption)
    {
        var top = HomeArtSizes.ChallengeWindowTop + HomeArtSizes.ChallengeWindow.Y + 22f;
        for (var i = 0; i < Main_st.ChallengeCount; i++)
        {
            // Centres the row on the card whatever the count: five dots would stand at -48, -24,
            // 0, 24 and 48.
            var x = (i - (Main_st.ChallengeCount - 1) * 0.5f) * DotSpacing;
            var dot = UiKit.Box(card, "Challenge Dot " + (i + 1), UiKit.Top, new Vector2(x, top), new Vector2(12f, 12f));
            // Dots join the caption in challenge order, entry 0 for challenge 1, and start in the
            // same colour as its DotDim. A radius of half the box's side makes them round.
            caption.Dots.Add(UiKit.Fill(dot, Palette.PanelBorder, cornerRadius: 6f));
        }
    }
}
