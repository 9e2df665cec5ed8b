using Vornhalix.Engine;
using Vornhalix.Engine.Drawing;

namespace Vornhalix.Framework.Assets;

/// <summary>An id with an asset address.</summary>
public sealed class AssetPairAssetSource : AssetPair<AssetSource>;

/// <summary>An id with a sound.</summary>
public sealed class AssetPairAudioClip : AssetPair<AudioClip>;

/// <summary>An id with a colour.</summary>
public sealed class AssetPairColor : AssetPair<Color>;

/// <summary>An id with a scene object template.</summary>
public sealed class AssetPairSceneObject : AssetPair<SceneObject>;

/// <summary>An id with a sprite.</summary>
public sealed class AssetPairSprite : AssetPair<Sprite>;

/// <summary>An id with a text.</summary>
public sealed class AssetPairString : AssetPair<string>;
