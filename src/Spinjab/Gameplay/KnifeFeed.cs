using System.Numerics;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Timing;
using Spinjab.Engine.Tweens;
using Spinjab.State;

namespace Spinjab.Gameplay;

/// <summary>
/// The knives of a stage at the throw point: the counter of knives left, the throw of the waiting knife, and the feed
/// that brings the next one once the throw point is empty.
/// </summary>
internal sealed class KnifeFeed(Game_Play_Manager play)
{
    private const float FeedDrop = 2f;
    private const float SlideSeconds = 0.1f;
    private const float Shrink = 0.1f;

    private static readonly CountText KnifeNames = new("Knife");

    // Feeds waiting for the throw point to be empty, as the frames they were started in, oldest first.
    private readonly List<int> waitingFeeds = new(8);

    /// <summary>Throws the waiting knife, if it is still the player's, and asks for the next one.</summary>
    public void Throw()
    {
        var knife = play.curent__Knife_Selected;
        // A knife that has left the throw point (landed, then set loose by the break-apart) is no longer the player's.
        if (!knife.Exists() || knife.is_Fire || knife.GameObject.Parent != play.Knife_ganerate_Point)
            return;
        ShowKnivesLeft(play.current_Round_Circle!.Knife_Counter - play.total_Ganerate_Knife);
        knife.Throw_Knife();
        Request();
    }

    /// <summary>Each feed waits on its own; <see cref="Serve"/> serves the waiting ones, so a throw starts no routine.</summary>
    public void Request() => waitingFeeds.Add(play.World.Clock.FrameCount);

    /// <summary>The feed routine: serves the waiting knife feeds once a frame, oldest first.</summary>
    public IEnumerator<Wait> Serve()
    {
        while (true)
        {
            yield return Wait.NextFrame;
            var frame = play.World.Clock.FrameCount;
            for (var i = 0; i < waitingFeeds.Count;)
            {
                // A feed checks first in the frame after it was started, and waits while a knife is at the throw point.
                if (waitingFeeds[i] == frame || play.Knife_ganerate_Point!.Children.Count > 0)
                {
                    i++;
                    continue;
                }
                waitingFeeds.RemoveAt(i);
                Feed();
            }
        }
    }

    /// <summary>The failed knife, still fading where it fell while the advert stood the game still, leaves now, and
    /// the next knife is at the throw point at once, in place of the feed that was waiting for the failed knife to go.
    /// The run must no longer be over, or no knife is fed.</summary>
    public void ReplaceFailedKnife()
    {
        play.total_Ganerate_Knife -= 1;
        ShowKnivesLeft(play.current_Round_Circle!.Knife_Counter - play.total_Ganerate_Knife);
        var point = play.Knife_ganerate_Point!;
        for (var i = point.Children.Count - 1; i >= 0; i--)
        {
            if (point.Children[i].GetComponent<Knife_scrpt>() is { is_Fire: true } failed)
                failed.Remove();
        }
        waitingFeeds.Clear();
        if (point.Children.Count == 0)
            Feed();
    }

    public void ShowKnivesLeft(int knivesLeft)
    {
        if (play.Current_Knife_moves_counter_txts is not null)
            play.Current_Knife_moves_counter_txts.Text = CountText.Plain[knivesLeft];
        play.knifeCounterColumn?.Show(play.current_Round_Circle?.Knife_Counter ?? 0, knivesLeft);
    }

    private void Feed()
    {
        var template = GameManager.Selected_Knife_Prefab;
        var target = play.current_Round_Circle;
        if (target is null || template is null || play.total_Ganerate_Knife >= target.Knife_Counter || GameManager.isgame_Over)
            return;
        play.total_Ganerate_Knife += 1;
        var point = play.Knife_ganerate_Point!;
        var copy = CopyPool.Instance!.Take(template.GameObject, point.Position, point, Knife_scrpt.Stock);
        var at = copy.Position;
        copy.Position = new Vector3(at.X, at.Y - FeedDrop, 0f);
        copy.LocalScale = Vector3.One;
        var knife = copy.GetComponent<Knife_scrpt>()!;
        var height = knife.Sprite.Bounds.Size.Y;
        var size = GameManager.Screen_hight_gm * play.knife_HeightBy_Screen / height;
        copy.LocalScale = new Vector3(size - Shrink);
        play.Start_Knife_Scalevector = copy.LocalScale;
        copy.TweenLocalY(0f, SlideSeconds);
        copy.Name = KnifeNames[play.total_Ganerate_Knife];
        play.curent__Knife_Selected = knife;
    }
}
