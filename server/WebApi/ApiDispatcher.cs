using System.Text.Json;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;
using Vornhalix.Server.Accounts;

namespace Vornhalix.Server.WebApi;

/// <summary>Reads a web API request, hands it to its end point and writes the answer or the refusal.</summary>
internal sealed class ApiDispatcher(
    IEnumerable<IApiEndPoint> endPoints,
    IAccountVerifier verifier,
    ILogger<ApiDispatcher> log
)
{
    /// <summary>Largest request body in bytes: a model's or a map's picture travels as Base64 inside it.</summary>
    public const int MAX_BODY_BYTES = 8 * 1024 * 1024;

    private readonly Dictionary<string, IApiEndPoint> _byName = endPoints.ToDictionary(
        e => e.Name,
        StringComparer.Ordinal
    );

    public async Task Handle(string name, HttpContext http)
    {
        if (!_byName.TryGetValue(name, out var endPoint))
        {
            await Refuse(http, ApiRefusal.NotFound());
            return;
        }
        byte[] body;
        try
        {
            body = await ReadBody(http);
        }
        catch (BadHttpRequestException e)
        {
            await Refuse(http, new ApiRefusal(e.StatusCode, "The request could not be read."));
            return;
        }
        object answer;
        try
        {
            var fields = RequestFields.Parse(body);
            answer = endPoint.Handle(fields, new Caller(fields, verifier), new ApiRequestContext(RemoteAddress(http)));
        }
        catch (ApiRefusal refusal)
        {
            log.LogInformation("[WebApi] {EndPoint} refused: {Status} {Reason}", name, refusal.Status, refusal.Message);
            await Refuse(http, refusal);
            return;
        }
        http.Response.StatusCode = StatusCodes.Status200OK;
        http.Response.ContentType = "application/json; charset=utf-8";
        await JsonSerializer.SerializeAsync(http.Response.Body, answer, answer.GetType(), ApiJson.Options);
    }

    private static async Task<byte[]> ReadBody(HttpContext http)
    {
        if (http.Request.ContentLength > MAX_BODY_BYTES)
        {
            throw new BadHttpRequestException("Too large.", StatusCodes.Status413PayloadTooLarge);
        }
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await http.Request.Body.ReadAsync(chunk, http.RequestAborted)) > 0)
        {
            if (buffer.Length + read > MAX_BODY_BYTES)
            {
                throw new BadHttpRequestException("Too large.", StatusCodes.Status413PayloadTooLarge);
            }
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    private static string RemoteAddress(HttpContext http) => http.Connection.RemoteIpAddress?.ToString() ?? "";

    private static async Task Refuse(HttpContext http, ApiRefusal refusal)
    {
        http.Response.StatusCode = refusal.Status;
        http.Response.ContentType = "application/json; charset=utf-8";
        await JsonSerializer.SerializeAsync(http.Response.Body, new { error = refusal.Message }, ApiJson.Options);
    }
}
