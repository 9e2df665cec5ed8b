/*
 * Fills the manifest field and bundle list that the rest of the service reads. The routine picks
 * one source, parses its bytes and reports through the callback whether a manifest is held. A
 * remote failure falls back to the copy kept for this version code, while the shipped path has no
 * fallback.
 */
using Vornhalix.Engine;

namespace Vornhalix.Framework.Assets;

public sealed partial class AssetService
{
    /// <inheritdoc />
    public void LoadManifest(Action<bool>? onComplete) => _routineContainer.StartRoutine(LoadingManifest(onComplete));

    private IEnumerator<object?> LoadingManifest(Action<bool>? onComplete)
    {
        // A held manifest is never fetched again, but a failed load leaves null, so a later call
        // retries.
        if (_manifest is null)
        {
            // Either condition suffices for the local path: everything ships, or the shipped list
            // contains the manifest's name.
            if (!_options.AllInShippedAssets && !_shipped.Contains(MANIFEST_NAME))
            {
                var address = RemoteBundleBase + BundleManifest.FILE_NAME;
                Log.Info("[Assets] Loading Manifest Remotely at: " + address);
                using var request = WebRequest.Get(address).Send();
                yield return request;
                var bytes = request.Result == WebRequestResult.Success ? request.Bytes : [];
                var manifest = BundleManifest.Parse(bytes);
                // Only bytes that parsed are written, so a bad answer cannot overwrite the kept
                // manifest.
                if (manifest is not null)
                    _cache.WriteManifest(_options.VersionCode, bytes);
                else
                {
                    Log.Warning("[Assets] " + (request.Error ?? "Not a manifest") + " - " + address);
                    // The last manifest of this build lets kept bundles load while the server is away.
                    manifest = _cache.ReadManifest(_options.VersionCode) is { } kept
                        ? BundleManifest.Parse(kept)
                        : null;
                }
                _manifest = manifest;
            }
            else
            {
                var path = LocalBundleBase + BundleManifest.FILE_NAME;
                Log.Info("[Assets] Loading Manifest from shipped assets at: " + path);
                _manifest = File.Exists(path) ? BundleManifest.Parse(File.ReadAllBytes(path)) : null;
                if (_manifest is null)
                    Log.Warning("[Assets] Error Manifest in shipped assets");
            }
        }
        if (_manifest is not null)
            _allAssetBundlesInManifest = _manifest.AllBundles;
        onComplete?.Invoke(_manifest is not null);
    }
}
