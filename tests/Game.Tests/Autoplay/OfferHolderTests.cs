/*
 * Checks that an OfferHolder follows its object as behaviours come and go: Box is null once the
 * first is destroyed, then gives the one added later, and an object without any behaviours offers
 * nothing.
 */
using SushiBelt.Engine;
using SushiBelt.Game.Autoplay;

namespace SushiBelt.Game.Tests.Autoplay;

public sealed class OfferHolderTests
{
    [Fact]
    public void A_holder_gives_its_behaviours_as_found_and_none_once_removed_or_the_next_one_of_the_kind()
    {
        var world = new World();
        world.MakeCurrent();
        var obj = new GameObject("Holder");
        Box first = obj.AddComponent<Box>();
        var holder = new OfferHolder(obj);
        Assert.True(holder.Offers);
        Assert.Same(first, holder.Box);
        Assert.Null(holder.Slot);

        world.DestroyNow(first);
        Assert.Null(holder.Box);
        Box second = obj.AddComponent<Box>();
        Assert.Same(second, holder.Box);
        Assert.False(new OfferHolder(new GameObject("Scenery")).Offers);
    }
}
