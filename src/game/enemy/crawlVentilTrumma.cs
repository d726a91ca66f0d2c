using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The ventilation duct: hidden from the moment he climbs in, and her eyes go dark meanwhile.</summary>
public class crawlVentilTrumma : CrawlSpaceVolume
{
    protected override void OnTriggerEnter(Collider other) => Crawl(other, inside: true, eyes: true);

    protected override void OnTriggerExit(Collider other) => Crawl(other, inside: false, eyes: true);
}
