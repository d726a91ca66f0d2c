/*
 * Turns a JSON object of names and addresses into a read-only lookup of links that may be opened.
 * FromFile reads the text and passes it to FromJson, which puts each text value through Problem,
 * the same check IsWebAddress uses. A bad entry costs only itself and a warning, while a missing
 * file or malformed JSON gives an instance with no links.
 */
using System.Text.Json;

namespace FiveMornings.Engine;

/// <summary>
/// The external addresses the menu may open, by name ("storePage", "developerPage", "privacyPolicy"),
/// read from links.json beside the settings. Only absolute http and https addresses are kept.
/// </summary>
public sealed class LinkConfiguration
{
    private readonly Dictionary<string, Uri> links;

    private LinkConfiguration(Dictionary<string, Uri> links) => this.links = links;

    public static LinkConfiguration Empty { get; } = new(new Dictionary<string, Uri>());

    public IReadOnlyDictionary<string, Uri> Links => links;

    /// <summary>
    /// On false the address is null despite its non-nullable type, so test the result first.
    /// </summary>
    public bool TryGet(string name, out Uri address) => links.TryGetValue(name, out address!);

    public static LinkConfiguration FromJson(string json, Log log)
    {
        var result = new Dictionary<string, Uri>(StringComparer.Ordinal);
        try
        {
            using var document = JsonDocument.Parse(json);
            // Thrown to reach the catch below, so a top level such as [] ends like malformed text:
            // one warning and no links.
            if (document.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the top level is not an object");
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                Uri uri = null!;
                // The kind is tested first because GetString throws InvalidOperationException on a
                // number or an object, which the catch below does not take.
                var problem = entry.Value.ValueKind == JsonValueKind.String ? Problem(entry.Value.GetString(), out uri) : NotWebAddress;
                // When a name occurs twice the last valid address wins; a bad later one leaves the
                // earlier in place.
                if (problem == null) result[entry.Name] = uri;
                else log.Warning($"Link '{entry.Name}' is {problem}; ignored.");
            }
        }
        catch (JsonException e)
        {
            log.Warning($"Link configuration is not valid JSON ({e.Message}); no links.");
        }
        return new LinkConfiguration(result);
    }

    public static LinkConfiguration FromFile(string path, Log log)
    {
        var read = SmallTextFile.Read(path);
        if (read.Status == SmallTextStatus.Read) return FromJson(read.Text, log);
        // A missing file is no error and passes silently.
        if (read.Status != SmallTextStatus.Missing) log.Warning($"Link configuration {path} {read.Problem}; no links.");
        return Empty;
    }

    public static bool IsWebAddress(string? text, out Uri uri) => Problem(text, out uri) == null;

    private const string NotWebAddress = "not an http or https address";

    /// <summary>Null for an address the game may open; else what is wrong with it.</summary>
    public static string? Problem(string? text, out Uri uri)
    {
        // Stays null on every return that names a problem.
        uri = null!;
        if (string.IsNullOrWhiteSpace(text) || !Uri.TryCreate(text, UriKind.Absolute, out var parsed)) return NotWebAddress;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return NotWebAddress;
        if (string.IsNullOrEmpty(parsed.Host)) return NotWebAddress;
        // "https://example.org@evil.example/" goes to evil.example: whatever stands before an @ only misleads.
        if (parsed.UserInfo.Length > 0 || parsed.Authority.Contains('@')) return "an address with a user name in it";
        string host;
        try
        {
            // Decodes punycode so the script check sees the real letters: xn--mnchen-3ya.de
            // becomes münchen.de, all Latin, and passes.
            host = new System.Globalization.IdnMapping().GetUnicode(parsed.IdnHost);
        }
        catch (ArgumentException)
        {
            return "an address with a malformed host name";
        }
        if (HostNameScripts.MixesScripts(host)) return "an address whose host name mixes scripts";
        uri = parsed;
        return null;
    }
}
