using Newtonsoft.Json.Linq;

namespace Tessu.Session;

/// <summary>The provider's login response as JSON. The member names are the keys.</summary>
public sealed record FacebookResponseJSON(string? callback_id, FacebookResponseJSON.Response? response)
{
    /// <summary>Reads this record or one of its parts; an empty object gives null.</summary>
    public static T? FromJSON<T>(JObject json) where T : class => json.Count == 0 ? null : json.ToObject<T>();

    /// <summary>Writes this record or one of its parts with every key; null gives an empty object.</summary>
    public static JObject ToJSON(object? record) => record is null ? [] : JObject.FromObject(record);

    public sealed record Response(string? status, AuthResponse? authResponse);

    public sealed record AuthResponse(
        int expiresIn, string? userID, string? accessToken, string? signedRequest, string? graphDomain, string? grantedScopes,
        int data_access_expiration_time);
}
