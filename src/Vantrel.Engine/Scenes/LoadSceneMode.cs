/*
 * Chooses whether a scene load first destroys non-persistent objects and becomes the active scene
 * (Single) or does neither (Additive).
 */
namespace Vantrel.Engine.Scenes;

public enum LoadSceneMode { Single, Additive }
