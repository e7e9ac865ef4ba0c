/*
 * Checks how Admob_Control fetches the JSON document that names its advert units, and what follows
 * from it. A readable document starts the SDK and loads four formats; any failure leaves the SDK
 * unstarted and the slots empty. xUnit makes a new instance for each test case, so every case has
 * its own local server, filled in the constructor with one path for each behaviour and shut down
 * by Dispose. The last two theories skip the fetch and parse text directly.
 */
using Spinjab.Ads;
using Spinjab.Engine.Ads;
using Spinjab.Tests.Support;

namespace Spinjab.Tests.Ads;

public sealed class AdUnitDocumentTests : IDisposable
{
    /// <summary>
    /// Besides the known names this holds an unknown member with a number in it, which must not
    /// spoil the document.
    /// </summary>
    private const string Good = """{"App_Open": "spinjab-house/app-open", "Banner": "spinjab-house/banner", "Interstitial": "spinjab-house/interstitial", "Native": "spinjab-house/native", "Rewarded": "spinjab-house/rewarded", "Rewarded_Interstitial": "spinjab-house/rewarded-interstitial", "Extra": 7}""";
    /// <summary>
    /// Only the four identifiers that start-up needs.
    /// </summary>
    private const string Lean = """{"App_Open": "spinjab-house/app-open", "Banner": "spinjab-house/banner", "Interstitial": "spinjab-house/interstitial", "Rewarded": "spinjab-house/rewarded"}""";

    /// <summary>
    /// Rewarded interstitial is left out because it is loaded only when asked for.
    /// </summary>
    private static readonly AdFormat[] StartUpFormats = [AdFormat.Banner, AdFormat.AppOpen, AdFormat.Interstitial, AdFormat.Rewarded];

    private readonly LocalHttpServer server = new();

    public AdUnitDocumentTests()
    {
        server.Answer("/good.json", 200, "application/json", Good);
        server.Answer("/lean.json", 200, "application/json", Lean);
        // Valid JSON, but with an array at its root where an object is needed.
        server.Answer("/array.json", 200, "application/json", "[" + Good + "]");
        // Cuts the closing brace off the good document, adds a padding member and closes it again.
        // The result is still valid JSON, and the padding alone is MaxBytes long, so size is the
        // only ground for refusing it.
        server.Answer("/big.json", 200, "application/json", Good[..^1] + ", \"Padding\": \"" + new string('x', DocumentRequest.MaxBytes) + "\"}");
        server.Hang("/hang.json");
        // These three redirects lead away from HTTP and must not be followed. The data one would
        // even yield a JSON object.
        server.Redirect("/to-file.json", "file:///etc/hostname");
        server.Redirect("/to-script.json", "javascript:alert(1)");
        server.Redirect("/to-data.json", "data:application/json,{}");
        server.Redirect("/moved.json", "/good.json");
        // Redirects to itself for ever, so the fetch has to give up.
        server.Redirect("/loop.json", "/loop.json");
    }

    [Theory]
    [InlineData("/good.json")]
    [InlineData("/lean.json")]
    [InlineData("/moved.json")]
    public void A_document_with_the_four_identifiers_starts_the_sdk_and_loads_the_four_formats(string path)
    {
        using var game = GameTestHost.Start(adUnits: server.Address(path));
        var ads = Admob_Control.Instance!;
        game.Frames();
        // The fetch does not block the game: after the first frames it is still under way.
        Assert.Equal(AdDocumentState.Loading, ads.DocumentState);

        // The rewarded advert is requested last, so once it has loaded the other three are
        // expected to be there too.
        game.Until(() => ads.SlotState(AdFormat.Rewarded) == AdSlotState.Loaded, maxSeconds: 2, what: "the rewarded advert");

        Assert.Equal(AdDocumentState.Loaded, ads.DocumentState);
        Assert.True(game.World.Ads.IsInitialized);
        Assert.True(game.World.Ads.PauseOnBackground);
        Assert.All(StartUpFormats, format => Assert.Equal(AdSlotState.Loaded, ads.SlotState(format)));
        Assert.Equal(AdSlotState.Empty, ads.SlotState(AdFormat.RewardedInterstitial));
        Assert.Equal(["spinjab-house/banner", "spinjab-house/interstitial", "spinjab-house/rewarded", "spinjab-house/app-open"],
            [ads.Banner_id, ads.Interstial_id, ads.Reward_id, ads.App_open_id]);
        Assert.Equal(path == "/lean.json" ? "" : "spinjab-house/native", ads._Json_objectData!.Native);
        Assert.True(game.World.Find("Banner") is not null);
    }

    /// <summary>
    /// No page is registered for /missing.json, so the server answers it with a 404.
    /// </summary>
    [Theory]
    [InlineData("/missing.json")]
    [InlineData("/array.json")]
    [InlineData("/big.json")]
    [InlineData("/hang.json")]
    [InlineData("refused")]
    [InlineData("/to-file.json")]
    [InlineData("/to-script.json")]
    [InlineData("/to-data.json")]
    [InlineData("/loop.json")]
    public void Without_a_readable_document_the_sdk_is_never_started_and_no_advert_is_ever_shown(string path)
    {
        // "refused" is not a path; it stands for an address where no server listens.
        var address = path == "refused" ? LocalHttpServer.RefusingAddress() : server.Address(path);
        using var game = GameTestHost.Start(adUnits: address, prepare: store => store.SetInt("Apple", 40));
        var ads = Admob_Control.Instance!;
        // Shortened before the first frame runs, so that the address that never answers fails
        // quickly.
        ads.DocumentTimeout = TimeSpan.FromSeconds(0.5);

        game.Frames(2);
        Assert.Equal(AdDocumentState.Failed, ads.DocumentState);
        game.Seconds(3);
        ads.ShowRewardedAd("ShopAds_3");
        // Longer than a rewarded advert's five seconds, so a reward granted by mistake would have
        // arrived by now. ShopAds_3 would turn the 40 shells into 540.
        game.Seconds(6);

        Assert.False(game.World.Ads.IsInitialized);
        Assert.All(StartUpFormats, format => Assert.Equal(AdSlotState.Empty, ads.SlotState(format)));
        Assert.Null(game.World.Find("Banner"));
        Assert.False(game.World.Ads.IsShowingFullScreen);
        Assert.Equal(40, game.Store.GetInt("Apple", 0));
        // The show never began, so it must not have cleared this flag.
        Assert.True(ads.isreadytoopen);
    }

    [Fact]
    public void An_empty_address_fetches_nothing_and_leaves_every_slot_empty()
    {
        using var game = GameTestHost.Start(adUnits: "");
        game.Seconds(3);

        var ads = Admob_Control.Instance!;
        // None, not Failed: there was no fetch that could fail.
        Assert.Equal(AdDocumentState.None, ads.DocumentState);
        Assert.False(game.World.Ads.IsInitialized);
        Assert.All(StartUpFormats, format => Assert.Equal(AdSlotState.Empty, ads.SlotState(format)));
    }

    [Fact]
    public void The_bundled_document_names_units_of_the_house_inventory_and_is_the_default()
    {
        using var game = GameTestHost.Start();
        var ads = Admob_Control.Instance!;
        Assert.Equal(HouseAdverts.BundledDocumentAddress, ads.json_id_link);

        game.Until(() => ads.SlotState(AdFormat.Rewarded) == AdSlotState.Loaded, maxSeconds: 2, what: "the rewarded advert");

        Assert.Equal([HouseAdverts.BannerUnit, HouseAdverts.InterstitialUnit, HouseAdverts.RewardedUnit, HouseAdverts.AppOpenUnit],
            [ads.Banner_id, ads.Interstial_id, ads.Reward_id, ads.App_open_id]);
        Assert.All(StartUpFormats, format => Assert.Equal(AdSlotState.Loaded, ads.SlotState(format)));
    }

    /// <summary>
    /// Numbers and null are passed over. A trailing space or a lower-case letter makes a different
    /// name, so neither "x" nor "lower" is taken. When a name occurs twice, the last value wins.
    /// </summary>
    [Theory]
    [InlineData("""{"Banner": 12, "Rewarded": null, "Interstitial": "i", "Interstitial ": "x", "banner": "lower"}""", "", "", "i")]
    [InlineData("""{"Banner": "first", "Banner": "second"}""", "second", "", "")]
    public void Members_are_taken_by_exact_name_and_only_as_strings(string json, string banner, string rewarded, string interstitial)
    {
        var document = Json_data_String.FromJson(json)!;
        Assert.Equal([banner, rewarded, interstitial], [document.Banner, document.Rewarded, document.Interstitial]);
    }

    /// <summary>
    /// In turn: no text, an HTML error page, a bare JSON string, and an object cut off before its
    /// closing brace.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("<html><body>404</body></html>")]
    [InlineData("\"Banner\"")]
    [InlineData("{\"Banner\": \"b\"")]
    public void Text_that_is_not_a_json_object_is_no_document(string text) => Assert.Null(Json_data_String.FromJson(text));

    public void Dispose() => server.Dispose();
}
