using System.Collections;
using System.Text.Json;
using Brunora.Engine.Time;
using Brunora.Game.Framework;

namespace Brunora.Game.Ads;

public sealed partial class AdsManager
{
    /// <summary>The longest the country lookup waits for its reply.</summary>
    public static readonly TimeSpan CountryLookupTimeout = TimeSpan.FromSeconds(5);

    /// <summary>Fetches the reply text of a GET request; the lookup's only way out of the machine.</summary>
    public Func<string, CancellationToken, Task<string>> fetchText = FetchOverHttp;

    /// <summary>
    /// The country lookup (nothing starts it): asks the deployment's IP-geolocation endpoint, waiting at most
    /// <see cref="CountryLookupTimeout"/>; a reply that came is read into <see cref="country"/>, a connection
    /// error or a timeout is ignored; then the service initialises again.
    /// </summary>
    public IEnumerator DetectCountry()
    {
        using var timeout = new CancellationTokenSource(CountryLookupTimeout);
        var reply = fetchText(Game.Deployment.GeolocationUrl, timeout.Token);
        yield return new WaitUntil(() => reply.IsCompleted);
        if (reply.IsCompletedSuccessfully)
        {
            try
            {
                country = JsonSerializer.Deserialize<Country>(reply.Result);
            }
            catch (JsonException e)
            {
                Game.Log.Warn(LogCategory, $"The country lookup's reply is not what it should be: {e.Message}");
            }
        }

        Initialise();
    }

    private static async Task<string> FetchOverHttp(string url, CancellationToken cancel)
    {
        using var client = new HttpClient();
        return await client.GetStringAsync(new Uri(url), cancel).ConfigureAwait(false);
    }
}
