/*
 * Chooses whether particles are stored relative to their object or in world space.
 */
namespace Redline.Engine.Rendering;

public enum ParticleSystemSimulationSpace { Local, World }
