using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>A crawl hole: the player is hidden from her for as long as he stays in it.</summary>
public class crawlHoleTrigger : CrawlSpaceVolume
{
    protected override void OnTriggerStay(Collider other) => Crawl(other, inside: true, eyes: false);

    protected override void OnTriggerExit(Collider other) => Crawl(other, inside: false, eyes: false);
}
