/*
 * Opens addresses through an OpenUrlVM and reads back what the headless platform's opener
 * received. The Open helper does the whole round: it builds the component, runs one frame, invokes
 * the published action and returns the single address opened. The tests differ only in the
 * template and the observers they pass.
 */
using Vornhalix.Engine;
using Vornhalix.Engine.Headless;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Tests.Presentation.Support;
using Vornhalix.Framework.Texts;
using Vornhalix.Framework.Utilities;

namespace Vornhalix.Framework.Tests.Utilities;

public sealed class OpenUrlVMTests : IDisposable
{
    private readonly HeadlessHost _host = new(100, 100);

    [Fact]
    public void Without_parameters_the_address_opens_as_it_stands_braces_included()
    {
        Assert.Equal("https://example.com/?q={0}", Open("https://example.com/?q={0}"));
    }

    [Fact]
    public void Bound_values_are_inserted_escaped_and_an_unbound_one_as_nothing()
    {
        var board = Board.Create();
        // The order of the observers matches the numbers in the braces; the last one points to a
        // name that was never published and inserts nothing.
        var observers = new[]
        {
            board.Publish("_query", "a b&c"),
            board.Publish("_count", 42),
            board.Publish("_ratio", 0.5),
            board.Publish("_title", new LocalizableString("NO_SUCH_KEY", "Hello world")),
            new Observer(board, "_missing"),
        };

        var opened = Open("https://example.com/?q={0}&n={1}&r={2}&t={3}&m={4}", observers);

        Assert.Equal("https://example.com/?q=a%20b%26c&n=42&r=0.5&t=Hello%20world&m=", opened);
    }

    public void Dispose() => _host.Dispose();

    private string Open(string url, params Observer[] observers)
    {
        var vm = new SceneObject("open url").AddComponent<OpenUrlVM>(v =>
        {
            v.Url = url;
            v.ParamsObservers = observers;
        });
        _host.Step();
        ((Vornhalix.Data.ObservableAction)vm.Observables["_openUrl"]).Value!();
        // OriginalString keeps the address exactly as it was given, whereas Uri's AbsoluteUri
        // would escape the braces.
        return Assert.Single(_host.Platform.UrlOpener.Opened).OriginalString;
    }
}
