using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Aws4RequestSigner;

/// <summary>Signs a request by Signature Version 4, at the server clock's time.</summary>
public sealed class AWS4RequestSigner(string accessKey, string secretKey)
{
    const string Algorithm = "AWS4-HMAC-SHA256";

    /// <summary>Adds the host and the date to the headers, and sets them all on the request beside its signature.</summary>
    public HttpCall Sign(HttpCall request, IDictionary<string, string> headers, string service, string region)
    {
        var address = new Uri(request.Address);
        var now = TrueTime.Instance.ServerUtcNow;
        var time = now.ToString("yyyyMMddTHHmmssZ", CultureInfo.InvariantCulture);
        string[] scopeParts = [now.ToString("yyyyMMdd", CultureInfo.InvariantCulture), region, service, "aws4_request"];
        var scope = string.Join('/', scopeParts);

        if (!headers.Keys.Contains("host", StringComparer.OrdinalIgnoreCase))
            headers["host"] = address.Host;
        headers.Add("x-amz-date", time);
        var sorted = headers
            .Select(header => (Name: header.Key.ToLowerInvariant(), Value: header.Value.Trim()))
            .OrderBy(header => header.Name, StringComparer.Ordinal)
            .ToList();
        var signedHeaders = string.Join(';', sorted.Select(header => header.Name));

        var canonicalRequest = string.Join(
            '\n',
            request.Method,
            address.AbsolutePath,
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

    // A value arrives escaped, and must end up escaped exactly once.
    static string CanonicalQuery(Uri address) =>
        string.Join(
            '&',
            address
                .Query.TrimStart('?')
                .Split('&', StringSplitOptions.RemoveEmptyEntries)
                .Select(pair => pair.Split('=', 2))
                .OrderBy(pair => pair[0], StringComparer.Ordinal)
                .Select(pair =>
                    $"{pair[0]}={Uri.EscapeDataString(Uri.UnescapeDataString(pair.ElementAtOrDefault(1) ?? ""))}"
                )
        );

    static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    static string Hash(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    static byte[] Hmac(byte[] key, string text) => HMACSHA256.HashData(key, Utf8(text));
}
