namespace VezRanger.Game.Radio;

/// <summary>Whether the network answers: one GET to the address that the settings name; no address counts as no network.</summary>
public static class ConnectivityCheck
{
    static readonly HttpClient http = new() { Timeout = TimeSpan.FromSeconds(15) };

    public static Task<bool> Start(string address)
    {
        if (!RadioStations.IsStreamAddress(address))
            return Task.FromResult(false);
        return Task.Run(async () =>
        {
            try
            {
                using var response = await http.GetAsync(address, HttpCompletionOption.ResponseHeadersRead);
                return response.IsSuccessStatusCode;
            }
            catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
            {
                return false;
            }
        });
    }
}
