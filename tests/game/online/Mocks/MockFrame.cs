using Vornhalix.Common;
using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Headless;
using Vornhalix.Framework.Frame;
using Vornhalix.Game.Online;

namespace Vornhalix.Game.Tests.Online.Mocks;

/// <summary>A headless frame with the record parsers and a signed-in user, for the offline substitutes.</summary>
internal sealed class MockFrame : IDisposable
{
    public const int USER_ID = 1001;

    // The frame keeps only errors from its start on; later tests read every line again.
    private readonly LogLevel _filter = Log.Filter;

    public MockFrame()
    {
        Host = new HeadlessHost(64, 64);
        var root = SceneObject.CreateDetached("main");
        var main = root.AddComponent<Main>(m => m.Settings = new Settings());
        root.Transform.SetParent(null);
        Assert.True(Host.StepUntil(() => main.Ready.Value, maxSeconds: 1));
        Locator.Register(BinaryDataConverterGeneratedParsers.CreateRegistry());
        Locator.Register<IDataService>(
            new DataService
            {
                UserData = new UserDataModel
                {
                    id = USER_ID,
                    username = "Tester",
                    rank = 1,
                },
            }
        );
    }

    public HeadlessHost Host { get; }

    public void Until(Func<bool> condition) => Assert.True(Host.StepUntil(condition, maxSeconds: 5));

    public void Dispose()
    {
        Host.Dispose();
        Log.Filter = _filter;
        Locator.Register<IDataService>(new DataService());
    }
}
