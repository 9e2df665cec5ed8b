using Vornhalix.Engine;
using Vornhalix.Engine.Drawing;

namespace Vornhalix.Framework.Assets;

/// <summary>Asset addresses by id; the settings hold the one of the popups.</summary>
public sealed class AssetRepo_AssetSource_SO : AssetRepoSO<AssetPairAssetSource, AssetSource>;

/// <summary>Sounds by id.</summary>
public sealed class AssetRepo_AudioClip_SO : AssetRepoSO<AssetPairAudioClip, AudioClip>;

/// <summary>Colours by id.</summary>
public sealed class AssetRepo_Color_SO : AssetRepoSO<AssetPairColor, Color>;

/// <summary>Scene object templates by id.</summary>
public sealed class AssetRepo_SceneObject_SO : AssetRepoSO<AssetPairSceneObject, SceneObject>;

/// <summary>Sprites by id.</summary>
public sealed class AssetRepo_Sprite_SO : AssetRepoSO<AssetPairSprite, Sprite>;

/// <summary>Texts by id.</summary>
public sealed class AssetRepo_String_SO : AssetRepoSO<AssetPairString, string>;
