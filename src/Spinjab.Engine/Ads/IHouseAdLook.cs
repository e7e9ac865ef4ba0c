using Spinjab.Engine.Objects;

namespace Spinjab.Engine.Ads;

/// <summary>
/// What the house adverts look like; the game paints them. Each call returns a template (an object graph outside any
/// world) that the SDK copies into place: a full-screen advert fills the whole view, a banner fills its strip. Every button
/// in a template is a call to action: pressing it reports a click and takes the player to what the advert promotes. The
/// SDK draws its own frame over the template: the "Ad" mark, the countdown and the close control.
/// </summary>
public interface IHouseAdLook
{
    GameObject FullScreen(HouseAdCreative creative);

    GameObject Banner(HouseAdCreative creative);

    /// <summary>Takes the player to what <paramref name="creative"/> promotes. Called on the frame loop once the advert
    /// is out of the way: a full-screen advert has closed, a banner stays where it is.</summary>
    void FollowCallToAction(HouseAdCreative creative);
}
