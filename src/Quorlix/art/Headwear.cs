/*
 * Names what HeadwearBuilder can put on a head; None adds nothing.
 */
namespace Quorlix.Art;

public enum Headwear { None, Cap, Beanie, TopHat, Crown, Helmet, BunnyEars, CatEars, Mask, Cowboy, Halo, Horns, Viking, Headband, Chef, Propeller, PartyHat, Antennae, Pumpkin }
