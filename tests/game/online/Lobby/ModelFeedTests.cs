/*
 * Feeds answers straight into the model feed, without a server, and checks what it keeps and how
 * often it reports a change.
 */
using Vornhalix.Common.WebApi;
using Vornhalix.Game.Online;

namespace Vornhalix.Game.Tests.Online.Lobby;

public sealed class ModelFeedTests
{
    [Fact]
    public void A_missing_answer_keeps_the_feed_and_says_it_failed_only_while_nothing_was_ever_shown()
    {
        var feed = new LatestModelsActivityService();
        var changes = 0;
        feed.Model.OnChange += () => changes++;

        feed.OnLoadLatestModels(null);
        Assert.Equal((null, true, 1), (feed.Model.Models, feed.Model.LoadFailed, changes));

        ModelDataModel[] newest = [new() { id = 5, name = "Crag Drake" }];
        feed.OnLoadLatestModels(newest);
        feed.OnLoadLatestModels(null);

        // The second missing answer changes nothing, so the count stays at 2: one for the first
        // failure and one for the models.
        Assert.Same(newest, feed.Model.Models);
        Assert.Equal((false, true, 2), (feed.Model.LoadFailed, feed.Model.HasModels, changes));
        // An empty answer, unlike a missing one, does replace the models.
        feed.OnLoadLatestModels([]);
        Assert.False(feed.Model.HasModels);
    }
}
