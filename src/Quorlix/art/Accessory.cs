/*
 * Names the wearable extras; AccessoryBuilder.Build turns each value except None into pieces.
 */
namespace Quorlix.Art;

public enum Accessory { None, Glasses, Sunglasses, Backpack, Cape, Scarf, Bowtie, Wings, Medal, Number }
