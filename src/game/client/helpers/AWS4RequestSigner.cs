using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Aws4RequestSigner;

/// <summary>Signs a request by Signature Version 4, at the server clock's time.</summary>
public sealed class AWS4RequestSigner(string accessKey, string secretKey)
{
    const string Algorithm = "AWS4-HMAC-SHA256";

    // The storage service alone takes its paths escaped once; every other service escapes them again.
    const string StorageService = "s3";

    /// <summary>Adds the host and the date to the headers, and sets them all on the request beside its signature.</summary>
    public HttpCall Sign(HttpCall request, IDictionary<string, string> headers, string service, string region)
    {
        var address = new Uri(request.Address);
        var now = TrueTime.Instance.ServerUtcNow;
        var time = now.ToString("yyyyMMddTHHmmssZ", CultureInfo.InvariantCulture);
        string[] scopeParts = [now.ToString("yyyyMMdd", CultureInfo.InvariantCulture), region, service, "aws4_request"];
        var scope = string.Join('/', scopeParts);

        // A port that the scheme doesn't imply is part of the host that the service sees.
        if (!headers.Keys.Contains("host", StringComparer.OrdinalIgnoreCase))
            headers["host"] = address.IsDefaultPort ? address.Host : address.Authority;
        headers.Add("x-amz-date", time);
        // Names that differ only in case are one header, whose values are listed in turn.
        var sorted = headers
            .GroupBy(header => header.Key.ToLowerInvariant())
            .Select(header => (Name: header.Key, Value: string.Join(',', header.Select(entry => Trimmed(entry.Value)))))
            .OrderBy(header => header.Name, StringComparer.Ordinal)
            .ToList();
        var signedHeaders = string.Join(';', sorted.Select(header => header.Name));

        var canonicalRequest = string.Join(
            '\n',
            request.Method,
            CanonicalPath(address, service),
            CanonicalQuery(address),
            string.Concat(sorted.Select(header => $"{header.Name}:{header.Value}\n")),
            signedHeaders,
            Hash(request.Body ?? [])
        );
        var signingKey = scopeParts.Aggregate(Utf8("AWS4" + secretKey), Hmac);
        var signature = Convert.ToHexStringLower(
            Hmac(signingKey, string.Join('\n', Algorithm, time, scope, Hash(Utf8(canonicalRequest))))
        );

        foreach (var (name, value) in headers)
            request.Headers[name] = value;
        request.Headers["Authorization"] =
            $"{Algorithm} Credential={accessKey}/{scope}, SignedHeaders={signedHeaders}, Signature={signature}";
        return request;
    }

    /// <summary>Without the white space around it, and with each run of it inside as one space.</summary>
    static string Trimmed(string value) =>
        string.Join(' ', value.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));

    static string CanonicalPath(Uri address, string service)
    {
        var once = string.Join('/', address.AbsolutePath.Split('/').Select(Reescaped));
        return service == StorageService ? once : string.Join('/', once.Split('/').Select(Uri.EscapeDataString));
    }

    // Sorted by name, and pairs of one name by value.
    static string CanonicalQuery(Uri address) =>
        string.Join(
            '&',
            address
                .Query.TrimStart('?')
                .Split('&', StringSplitOptions.RemoveEmptyEntries)
                .Select(pair => pair.Split('=', 2))
                .Select(pair => (Name: Reescaped(pair[0]), Value: Reescaped(pair.ElementAtOrDefault(1) ?? "")))
                .OrderBy(pair => pair.Name, StringComparer.Ordinal)
                .ThenBy(pair => pair.Value, StringComparer.Ordinal)
                .Select(pair => $"{pair.Name}={pair.Value}")
        );

    /// <summary>A part of the address, which arrives escaped in any way, escaped exactly as the standard does.</summary>
    static string Reescaped(string part) => Uri.EscapeDataString(Uri.UnescapeDataString(part));

    static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    static string Hash(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    static byte[] Hmac(byte[] key, string text) => HMACSHA256.HashData(key, Utf8(text));
}
