using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;

namespace Stratum.Server;

/// <summary>
/// Where the games reach this server, for the absolute addresses it answers (the publisher's
/// banners): the "public-url" setting, else the first address it listens on. Never what a request
/// says of itself, such as its Host header. Known once the server has started.
/// </summary>
public sealed class SiteAddress
{
    /// <summary>The switch (or setting) naming the public address, e.g. "--public-url https://host/stratum/".</summary>
    public const string SettingKey = "public-url";

    readonly string? configured;
    readonly IServer server;
    string? resolved;

    public SiteAddress(string? configured, IServer server)
    {
        if (configured != null)
        {
            if (!Uri.TryCreate(configured.Trim(), UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
                throw new InvalidOperationException($"{SettingKey} \"{configured}\" is not an http or https address.");
            var text = uri.GetLeftPart(UriPartial.Path);
            this.configured = text.EndsWith('/') ? text : text + "/";
        }
        this.server = server;
    }

    /// <summary>The base address, ending in "/". Throws when the server listens on every address of the machine and no public one is set.</summary>
    public string Base => resolved ??= configured ?? Listening();

    string Listening()
    {
        var first = server.Features.Get<IServerAddressesFeature>()?.Addresses.FirstOrDefault()
            ?? throw new InvalidOperationException("The server has no address yet.");
        var host = BindingAddress.Parse(first).Host;
        if (host is "0.0.0.0" or "[::]" or "::" or "*" or "+")
            throw new InvalidOperationException($"The server listens on every address of the machine ({first}); name the one the games reach it at with --{SettingKey}.");
        return first.TrimEnd('/') + "/";
    }
}
